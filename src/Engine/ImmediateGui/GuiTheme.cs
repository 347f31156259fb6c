namespace CashRoute.Engine.ImmediateGui;

/// <summary>The look of every immediate-mode control: one style per control kind plus layout spacing.</summary>
public sealed class GuiTheme
{
    /// <summary>Plain text.</summary>
    public GuiLook Label { get; set; } = new();

    /// <summary>Push buttons.</summary>
    public GuiLook Button { get; set; } = new()
    {
        Background = new Color(0.25f, 0.27f, 0.32f, 0.95f),
        HoverBackground = new Color(0.34f, 0.37f, 0.45f, 0.95f),
        ActiveBackground = new Color(0.18f, 0.2f, 0.24f, 1f),
        Alignment = UI.TextPlacement.Centre,
        Padding = 6f,
    };

    /// <summary>Boxes: framed text and the backgrounds of areas and groups.</summary>
    public GuiLook Box { get; set; } = new()
    {
        Background = new Color(0f, 0f, 0f, 0.6f),
        Padding = 6f,
    };

    /// <summary>Vertical gap in pixels between controls laid out one after another.</summary>
    public float Spacing { get; set; } = 2f;

    /// <summary>Pixels a scroll area moves per wheel step.</summary>
    public float ScrollStep { get; set; } = 40f;

    /// <summary>Width in pixels kept free at a scroll area's right edge for its bar.</summary>
    public float ScrollbarWidth { get; set; } = 8f;

    /// <summary>The scroll bar's colour.</summary>
    public Color ScrollbarColor { get; set; } = new(1f, 1f, 1f, 0.35f);
}
