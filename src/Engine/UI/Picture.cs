using CashRoute.Engine.Rendering;

namespace CashRoute.Engine.UI;

/// <summary>A coloured rectangle or a sprite, whole or partly filled (bars, cooldown clocks).</summary>
public class Picture : Visual
{
    private float _fillAmount = 1f;

    /// <summary>The sprite drawn; null draws a plain rectangle of <see cref="Visual.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>When set, drawn instead of <see cref="Sprite"/> (a temporary look) without losing it.</summary>
    public Sprite? SpriteOverride { get; set; }

    /// <summary>The sprite that is actually drawn.</summary>
    public Sprite? ShownSprite => SpriteOverride ?? Sprite;

    /// <summary>Whole or filled.</summary>
    public PictureMode Mode { get; set; } = PictureMode.Whole;

    /// <summary>How a filled image grows.</summary>
    public FillShape FillShape { get; set; } = FillShape.Horizontal;

    /// <summary>Where a fill starts.</summary>
    public FillStart FillStart { get; set; } = FillStart.Left;

    /// <summary>True when a radial fill sweeps clockwise on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, 0–1 (values outside are clamped, NaN is 0).</summary>
    public float FillFraction
    {
        get => _fillAmount;
        set => _fillAmount = PictureFill.Clamp(value);
    }
}
