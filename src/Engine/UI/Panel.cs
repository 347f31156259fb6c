namespace CashRoute.Engine.UI;

/// <summary>
/// A background image that groups the elements below it: its <see cref="Alpha"/> fades the whole group, and
/// a hidden or unusable panel takes its group out of drawing or of input.
/// </summary>
public sealed class Panel : Picture
{
    private float _alpha = 1f;

    /// <summary>Opacity multiplied into the panel and everything below it, 0–1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False hides the panel and its group: not drawn, not clickable, not focusable.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>False leaves the group drawn but deaf to the pointer and to focus.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>
    /// True makes the panel a layer over the screen: while it shows and takes input, keyboard and gamepad focus
    /// (Tab, the arrows, the d-pad and submit) reaches only the controls below it, the topmost such panel
    /// winning, and when it goes, focus goes back to the control that had it before it opened. The pointer
    /// still goes to whatever is drawn on top under it, which a full-screen panel covers.
    /// </summary>
    public bool HoldsFocus { get; set; }

    /// <summary>True while a panel animation is closing the panel: still drawn, no longer taking input.</summary>
    internal bool Closing { get; set; }

    /// <summary>True when the group takes input now.</summary>
    internal bool TakesInput => Interactable && !Closing;
}
