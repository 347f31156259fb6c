using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Scenes.Kit.Menus;

/// <summary>The main menu's title: the badge, the name in gold over a darker offset shadow, and a line under it, on a soft band.</summary>
public static class MenuTitle
{
    private static readonly Color Shadow = new(0.32f, 0.2f, 0f, 0.85f);

    /// <summary>Builds the title across the top of <paramref name="canvas"/>; answers the name's label.</summary>
    public static Text Build(Canvas canvas, string name, string subtitle)
    {
        var band = UiFactory.Element(canvas, "Title band", new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(980f, 190f)).SceneObject.AddComponent<Picture>();
        band.Sprite = MenuEmblem.Band;
        band.CatchesPointer = false;

        var badge = UiFactory.Element(band, "Emblem", new Vector2(0.5f, 0f), new Vector2(-300f, 22f), new Vector2(MenuEmblem.Width, MenuEmblem.Height)).SceneObject.AddComponent<Picture>();
        badge.Sprite = MenuEmblem.Shield;
        badge.CatchesPointer = false;

        var at = new Vector2(60f, 14f);
        var size = new Vector2(560f, 110f);
        var shadow = UiFactory.Label(band, name, new Vector2(0.5f, 0f), at + new Vector2(4f, 5f), size, MenuStyle.Title, TextPlacement.Centre);
        shadow.SceneObject.Name = name + " shadow";
        shadow.Color = Shadow;
        var title = UiFactory.Label(band, name, new Vector2(0.5f, 0f), at, size, MenuStyle.Title, TextPlacement.Centre);
        title.Color = MenuStyle.Accent;

        var rule = UiFactory.Element(band, "Rule", new Vector2(0.5f, 0f), at + new Vector2(0f, 112f), new Vector2(420f, 3f)).SceneObject.AddComponent<Picture>();
        rule.Color = MenuStyle.Accent.WithAlpha(0.7f);
        rule.CatchesPointer = false;
        var line = UiFactory.Label(band, subtitle, new Vector2(0.5f, 0f), at + new Vector2(0f, 122f), new Vector2(600f, 36f), MenuStyle.Body - 2f, TextPlacement.Centre);
        line.Color = MenuStyle.Text;
        return title;
    }
}
