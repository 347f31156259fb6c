using CashRoute.Engine.UI;

namespace CashRoute.Engine.ImmediateGui;

/// <summary>How one kind of immediate-mode control looks: font size, colours, padding and text alignment.</summary>
public sealed class GuiLook
{
    /// <summary>Font size in screen pixels.</summary>
    public float FontSize { get; set; } = 16f;

    /// <summary>The text colour.</summary>
    public Color TextColor { get; set; } = Color.White;

    /// <summary>The background; fully transparent draws none.</summary>
    public Color Background { get; set; } = Color.Clear;

    /// <summary>The background while the pointer is over the control (buttons).</summary>
    public Color HoverBackground { get; set; } = Color.Clear;

    /// <summary>The background while the control is held down (buttons).</summary>
    public Color ActiveBackground { get; set; } = Color.Clear;

    /// <summary>Space in pixels between the control's edge and its text, on every side.</summary>
    public float Padding { get; set; } = 4f;

    /// <summary>Whether text too wide for its group breaks between words onto more lines (labels and boxes in the layout).</summary>
    public bool Wraps { get; set; }

    /// <summary>Where the text sits inside the padded rectangle.</summary>
    public TextPlacement Alignment { get; set; } = TextPlacement.Left;
}
