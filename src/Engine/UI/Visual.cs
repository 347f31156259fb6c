namespace CashRoute.Engine.UI;

/// <summary>Something a canvas draws in its object's rectangle: an image or a text. Needs a <see cref="UiRect"/>.</summary>
public abstract class Visual : Component
{
    /// <summary>The colour the visual is drawn with (multiplied with a sprite and with any tint).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>True when the visual catches the pointer: it can be clicked and blocks what lies beneath.</summary>
    public bool CatchesPointer { get; set; } = true;

    /// <summary>The tint a control using this visual applies for its state; white otherwise.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The object's rectangle on screen in pixels (the screen when there is no UiRect).</summary>
    public Rect ScreenRect => GetComponent<UiRect>()?.ScreenRect ?? new Rect(0f, 0f, World.Screen.Width, World.Screen.Height);
}
