/*
 * Fills the settings box's controls help from a fixed table of text, one row per entry; nothing
 * here reads the real key bindings, so a changed key must be edited in the table too.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Scenes.Kit;

public sealed partial class SettingsPanel
{
    private static readonly (string Action, string Keys)[] ControlList =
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

    private static void Controls(Component box)
    {
        var x = 380f;
        UiFactory.Label(box, "Controls", Vector2.Zero, new Vector2(x, 92f), new Vector2(400f, 32f), MenuStyle.Body).Color = MenuStyle.Accent;
        for (var i = 0; i < ControlList.Length; i++)
        {
            var (action, keys) = ControlList[i];
            // Rows step 28 for labels 26 high, leaving a gap of 2; the tenth row starts at 130 + 9
            // × 28 = 382.
            var y = 130f + (i * 28f);
            UiFactory.Label(box, action, Vector2.Zero, new Vector2(x, y), new Vector2(160f, 26f), MenuStyle.Caption).Color = MenuStyle.Muted;
            // Starts at 545, 5 past the action label's right edge at 380 + 160 = 540.
            UiFactory.Label(box, keys, Vector2.Zero, new Vector2(x + 165f, y), new Vector2(260f, 26f), MenuStyle.Caption).Color = MenuStyle.Text;
        }
    }
}
