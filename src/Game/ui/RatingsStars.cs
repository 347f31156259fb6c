using CashRoute.Engine;
using CashRoute.Engine.UI;

namespace CashRoute.Game.UI;

/// <summary>
/// A row of star images filled to a fractional count: whole stars full, the next one to the fraction. Stars
/// past the count keep the fill they have, so the row never empties.
/// </summary>
public class RatingsStars : Component
{
    public Picture[] _Stars = [];

    private float _StarsCount = 1.5f;

    /// <summary>The star count; a count below 0 or above the row is taken as a full row. Writing redraws the row.</summary>
    public float StarsCount
    {
        get => _StarsCount;
        set
        {
            _StarsCount = value;
            if (value < 0f || value > _Stars.Length)
            {
                _StarsCount = _Stars.Length;
            }

            Redraw();
        }
    }

    private void Redraw()
    {
        var whole = (int)_StarsCount;
        for (var i = 0; i < whole && i < _Stars.Length; i++)
        {
            _Stars[i].FillFraction = 1f;
        }

        var fraction = _StarsCount % 1f;
        if (fraction > 0f)
        {
            World.Log.Info($"Int from Float:{whole}- Decimal Part:{fraction}");
            _Stars[whole].FillFraction = fraction;
        }
    }
}
