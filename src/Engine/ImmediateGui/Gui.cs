using System.Numerics;

namespace CashRoute.Engine.ImmediateGui;

/// <summary>
/// The immediate-mode GUI of the world running on this thread, for <c>OnImmediateGui</c> hooks: lay controls out with
/// <see cref="BeginArea"/>, <see cref="BeginVertical"/> and <see cref="BeginScrollView"/>, each closed by its
/// End call. Does nothing when no world is running. See <see cref="GuiContext"/>.
/// </summary>
public static class Gui
{
    /// <summary>The look of the controls (a fresh default skin when no world is running).</summary>
    public static GuiSkin Skin
    {
        get => Context?.Skin ?? new GuiSkin();
        set
        {
            if (Context is { } context)
            {
                context.Skin = value;
            }
        }
    }

    private static GuiContext? Context => World.Current is { } world ? GuiContext.For(world) : null;

    /// <summary>Starts laying controls out inside a screen rectangle, clipped to it.</summary>
    public static void BeginArea(Rect area) => Context?.BeginArea(area);

    /// <summary>Ends the area begun last.</summary>
    public static void EndArea() => Context?.EndArea();

    /// <summary>Starts a column; with a style, its background is drawn behind it.</summary>
    public static void BeginVertical(GuiStyle? style = null) => Context?.BeginVertical(style);

    /// <summary>Ends the column begun last.</summary>
    public static void EndVertical() => Context?.EndVertical();

    /// <summary>Starts a scrolling view; returns the scroll offset to pass back next frame.</summary>
    public static Vector2 BeginScrollView(Vector2 scroll, float height = float.NaN) => Context?.BeginScrollView(scroll, height) ?? scroll;

    /// <summary>Ends the scroll view begun last.</summary>
    public static void EndScrollView() => Context?.EndScrollView();

    /// <summary>A line of text.</summary>
    public static void Label(string text, GuiStyle? style = null) => Context?.Label(text, style);

    /// <summary>A push button; true in the frame it was clicked.</summary>
    public static bool Button(string text, GuiStyle? style = null) => Context?.Button(text, style) ?? false;

    /// <summary>Text on a background.</summary>
    public static void Box(string text, GuiStyle? style = null) => Context?.Box(text, style);

    /// <summary>A background (with optional text) at a fixed screen rectangle.</summary>
    public static void Box(Rect rect, string text = "", GuiStyle? style = null) => Context?.Box(rect, text, style);

    /// <summary>An empty gap in the layout.</summary>
    public static void Space(float pixels) => Context?.Space(pixels);
}
