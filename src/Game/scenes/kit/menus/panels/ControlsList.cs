using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Scenes.Kit.Menus.Panels;

/// <summary>The list of controls, one action and its keys a row, as the settings and the pause panel's controls show it.</summary>
public static class ControlsList
{
    /// <summary>Each action and how it is done.</summary>
    public static readonly IReadOnlyList<(string Action, string Keys)> Rows =
    [
        ("Walk", "W A S D"),
        ("Run", "Shift"),
        ("Take the wheel", "walk into the driver door"),
        ("Drive / brake", "W S or Up Down"),
        ("Steer", "A D or Left Right"),
        ("Handbrake", "Space"),
        ("Get out", "at cash spots; E in the sandbox"),
        ("Camera", "follows on its own"),
        ("Pause", "Esc"),
        ("Menus", "Tab, arrows, Enter"),
    ];

    /// <summary>Height of the list from its heading's top.</summary>
    public const float Height = 38f + (RowHeight * 10);

    private const float RowHeight = 28f;

    /// <summary>Puts the heading and the rows on <paramref name="box"/>, from <paramref name="at"/> (top left).</summary>
    public static void Build(Component box, Vector2 at)
    {
        UiFactory.Label(box, "Controls", Vector2.Zero, at, new Vector2(400f, 32f), MenuStyle.Body).Color = MenuStyle.Accent;
        for (var i = 0; i < Rows.Count; i++)
        {
            var (action, keys) = Rows[i];
            var y = at.Y + 38f + (i * RowHeight);
            UiFactory.Label(box, action, Vector2.Zero, new Vector2(at.X, y), new Vector2(160f, 26f), MenuStyle.Caption).Color = MenuStyle.Muted;
            UiFactory.Label(box, keys, Vector2.Zero, new Vector2(at.X + 165f, y), new Vector2(260f, 26f), MenuStyle.Caption).Color = MenuStyle.Text;
        }
    }
}
