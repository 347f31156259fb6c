using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Scenes.Kit.Menus;

/// <summary>
/// Gives the buttons and boxes under a screen the game's look: rounded, shaded faces and the palette's tints
/// for rest, pointer, focus, press and disabled, keeping each button's own face colour (gold for the main
/// choice, the widget blue for the rest).
/// </summary>
public static class MenuLook
{
    /// <summary>Dresses every button and fixed-size box under <paramref name="root"/>, shown or not; dressing twice changes nothing.</summary>
    public static void Dress(SceneObject root)
    {
        foreach (var button in root.FindComponentsBelow<Button>(includeInactive: true))
        {
            DressButton(button);
        }

        foreach (var toggle in root.FindComponentsBelow<Toggle>(includeInactive: true))
        {
            DressButton(toggle);
        }

        foreach (var panel in root.FindComponentsBelow<Panel>(includeInactive: true))
        {
            DressBox(panel);
        }
    }

    /// <summary>Gives <paramref name="button"/> a rounded face tinted from its face colour, and a caption that reads on it.</summary>
    public static void DressButton(Control button)
    {
        if (button.Face is not Picture { Sprite: null } image || FixedSize(image) is not { } size)
        {
            return;
        }

        var face = FaceOf(image.Color);
        image.Sprite = MenuShapes.Button((int)size.X, (int)size.Y);
        image.Color = Color.White;
        button.Colors = MenuStyle.ButtonColors(face);
        if (button.SceneObject.FindComponentBelow<Text>(includeInactive: true) is { } caption)
        {
            caption.Color = MenuStyle.CaptionOn(face);
        }
    }

    /// <summary>Gives a fixed-size box a rounded face with the palette's rim; full-screen dims stay flat.</summary>
    public static void DressBox(Panel panel)
    {
        if (panel.Sprite is not null || FixedSize(panel) is not { } size || panel.Color.A <= 0f)
        {
            return;
        }

        var fill = panel.Color;
        var edge = MenuStyle.PanelEdge.WithAlpha(MathF.Min(1f, fill.A + 0.15f));
        panel.Sprite = MenuShapes.Box((int)size.X, (int)size.Y, fill, edge);
        panel.Color = Color.White;
    }

    /// <summary>The palette's face for a colour the scene builders gave: the factory's plain widget and gold turn into the palette's.</summary>
    public static Color FaceOf(Color given) =>
        given == UiFactory.WidgetColor ? MenuStyle.Widget
        : given == UiFactory.AccentColor ? MenuStyle.Accent
        : given;

    private static Vector2? FixedSize(Visual graphic)
    {
        var rect = graphic.GetComponent<UiRect>();
        if (rect is null || rect.AnchorMin != rect.AnchorMax || rect.SizeDelta.X < 4f || rect.SizeDelta.Y < 4f)
        {
            return null;
        }

        return rect.SizeDelta;
    }
}
