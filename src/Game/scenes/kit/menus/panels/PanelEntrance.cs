using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Scenes.Kit.Menus.Panels;

/// <summary>
/// Eases a dialog box in each time it is shown: it fades up from clear and grows from a little under full size
/// over <see cref="Seconds"/> of real time (so it moves while the game is paused). Hiding stays instant, so a
/// closed dialog is gone at once and takes no input.
/// </summary>
public sealed class PanelEntrance : Component
{
    private float _amount = 1f;

    /// <summary>Real seconds the entrance takes.</summary>
    public float Seconds { get; set; } = 0.2f;

    /// <summary>The box's scale as it starts to show.</summary>
    public float StartScale { get; set; } = 0.92f;

    /// <summary>How far in the box is, 0 (just shown) to 1 (settled).</summary>
    public float Amount => _amount;

    /// <summary>True once the box has settled at full size and opacity.</summary>
    public bool Settled => _amount >= 1f;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        _amount = 0f;
        Apply();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (_amount >= 1f)
        {
            return;
        }

        _amount = Seconds > 0f ? MathF.Min(1f, _amount + (World.Clock.RealFrameSeconds / Seconds)) : 1f;
        Apply();
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        // Shown again later, it starts from the beginning; hidden, it must not be left part-faded for anyone who reads it.
        _amount = 1f;
        Apply();
    }

    private void Apply()
    {
        var eased = 1f - ((1f - _amount) * (1f - _amount) * (1f - _amount));
        if (GetComponent<Panel>() is { } panel)
        {
            panel.Alpha = eased;
        }

        var scale = StartScale + ((1f - StartScale) * eased);
        Transform.LocalScale = new Vector3(scale, scale, Transform.LocalScale.Z);
    }
}
