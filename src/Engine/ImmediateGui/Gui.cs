using System.Numerics;

namespace CashRoute.Engine.ImmediateGui;

/// <summary>
/// The immediate-mode GUI of the world running on this thread, for <c>OnImmediateGui</c> hooks: lay controls out with
/// <see cref="BeginArea"/>, <see cref="BeginColumn"/> and <see cref="BeginScroll"/>, each closed by its
/// End call. Does nothing when no world is running. See <see cref="GuiContext"/>.
/// </summary>
public static class Gui
{
    /// <summary>The look of the controls (a fresh default theme when no world is running).</summary>
    public static GuiTheme Theme
    {
        get => Context?.Theme ?? new GuiTheme();
        set
        {
            if (Context is { } context)
            {
                context.Theme = value;
            }
        }
    }

    private static GuiContext? Context => World.Current is { } world ? GuiContext.For(world) : null;

    /// <summary>Starts laying controls out inside a screen rectangle, clipped to it.</summary>
    public static void BeginArea(Rect area) => Context?.BeginArea(area);

    /// <summary>Ends the area begun last.</summary>
    public static void EndArea() => Context?.EndArea();

    /// <summary>Starts a column; with a style, its background is drawn behind it.</summary>
    public static void BeginColumn(GuiLook? style = null) => Context?.BeginColumn(style);

    /// <summary>Ends the column begun last.</summary>
    public static void EndColumn() => Context?.EndColumn();

    /// <summary>Starts a scrolling view; returns the scroll offset to pass back next frame.</summary>
    public static Vector2 BeginScroll(Vector2 scroll, float height = float.NaN) => Context?.BeginScroll(scroll, height) ?? scroll;

    /// <summary>Ends the scroll area begun last.</summary>
    public static void EndScroll() => Context?.EndScroll();

    /// <summary>A line of text.</summary>
    public static void Label(string text, GuiLook? style = null) => Context?.Label(text, style);

    /// <summary>A push button; true in the frame it was clicked.</summary>
    public static bool Button(string text, GuiLook? style = null) => Context?.Button(text, style) ?? false;

    /// <summary>Text on a background.</summary>
    public static void Box(string text, GuiLook? style = null) => Context?.Box(text, style);

    /// <summary>A background (with optional text) at a fixed screen rectangle.</summary>
    public static void Box(Rect rect, string text = "", GuiLook? style = null) => Context?.Box(rect, text, style);

    /// <summary>An empty gap in the layout.</summary>
    public static void Gap(float pixels) => Context?.Gap(pixels);
}
