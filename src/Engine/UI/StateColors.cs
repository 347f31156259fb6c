namespace CashRoute.Engine.UI;

/// <summary>The tints a control multiplies into its face, one per state.</summary>
public readonly record struct StateColors(Color Idle, Color Hovered, Color Pressed, Color Focused, Color Disabled)
{
    /// <summary>White when idle, a little darker under the pointer or focus, darker still when pressed, faded when disabled.</summary>
    public static StateColors Default => new(
        Color.White,
        new Color(0.88f, 0.92f, 1f),
        new Color(0.7f, 0.72f, 0.78f),
        new Color(0.88f, 0.92f, 1f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));

    /// <summary>The tint for a state.</summary>
    public Color For(ControlState state) => state switch
    {
        ControlState.Hovered => Hovered,
        ControlState.Pressed => Pressed,
        ControlState.Focused => Focused,
        ControlState.Disabled => Disabled,
        _ => Idle,
    };
}
