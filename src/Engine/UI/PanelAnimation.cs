using System.Numerics;

namespace CashRoute.Engine.UI;

/// <summary>
/// Flags that drive a panel's open and close transition: while <see cref="OpenFlag"/>
/// ("IsOpen") is true the panel on this object scales up and fades in over <see cref="TransitionSeconds"/>
/// of unscaled time (so menus move while the game is paused); when it turns false the panel stops taking
/// input at once, shrinks and fades out, and is hidden when closed. It starts in the state its flag has.
/// </summary>
public sealed class PanelAnimation : Component
{
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private float _openAmount;

    /// <summary>The flag that opens the panel.</summary>
    public string OpenFlag { get; set; } = "IsOpen";

    /// <summary>Real seconds a full open or close takes.</summary>
    public float TransitionSeconds { get; set; } = 0.25f;

    /// <summary>The panel's scale when closed; it grows to 1 as it opens.</summary>
    public float ClosedScale { get; set; } = 0.8f;

    /// <summary>How far open the panel is, 0 (closed, hidden) to 1 (open).</summary>
    public float OpenAmount => _openAmount;

    /// <summary>True while the panel is between open and closed.</summary>
    public bool IsMoving => _openAmount != (GetFlag(OpenFlag) ? 1f : 0f);

    /// <summary>Sets a flag; setting the open flag starts the panel opening or closing.</summary>
    public void SetFlag(string name, bool value)
    {
        _bools[name] = value;
        if (string.Equals(name, OpenFlag, StringComparison.Ordinal))
        {
            Apply();
        }
    }

    /// <summary>A flag's value; false for one never set.</summary>
    public bool GetFlag(string name) => _bools.GetValueOrDefault(name);

    /// <summary>Jumps to the end of the current transition.</summary>
    public void Complete()
    {
        _openAmount = GetFlag(OpenFlag) ? 1f : 0f;
        Apply();
    }

    /// <inheritdoc />
    protected internal override void OnCreated() => Complete();

    /// <inheritdoc />
    protected internal override void OnFirstFrame() => Apply();

    /// <inheritdoc />
    protected internal override void OnFrame()
    {
        var target = GetFlag(OpenFlag) ? 1f : 0f;
        if (_openAmount == target)
        {
            return;
        }

        var step = TransitionSeconds > 0f ? World.Clock.RealFrameSeconds / TransitionSeconds : 1f;
        _openAmount = target > _openAmount ? MathF.Min(target, _openAmount + step) : MathF.Max(target, _openAmount - step);
        Apply();
    }

    private void Apply()
    {
        var opening = GetFlag(OpenFlag);
        if (GetComponent<Panel>() is { } panel)
        {
            panel.Visible = opening || _openAmount > 0f;
            panel.Closing = !opening;
            panel.Alpha = _openAmount;
        }

        // Smoothstep eases the size change in and out.
        var eased = _openAmount * _openAmount * (3f - (2f * _openAmount));
        var scale = ClosedScale + ((1f - ClosedScale) * eased);
        Transform.LocalScale = new Vector3(scale, scale, Transform.LocalScale.Z);
    }
}
