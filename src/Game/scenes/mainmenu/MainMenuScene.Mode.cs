/*
 * Builds the main menu's day-or-night choice and the dialog that explains a locked night shift.
 * Build in the other half of the class calls ModePanel once, shows the panel when Play is clicked,
 * and registers both dialogs with its back-key layers. The widgets made here are handed to a
 * ModeSelection component, whose handlers answer the two mode buttons. Both dialogs come back
 * hidden.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Scenes.Kit.Menus;
using CashRoute.Game.Scenes.Kit.Menus.Panels;
using CashRoute.Game.Vehicles;
using Z;

namespace CashRoute.Game.Scenes.MainMenu;

public static partial class MainMenuScene
{
    /// <summary>The night mode's item: its id keys its stored threshold, its price is the longest distance (m) that opens it.</summary>
    public const int NightModeItemId = 100;

    /// <summary>
    /// Goes into the item as its _price, so the night mode is priced in metres driven, not in
    /// coins.
    /// </summary>
    public const int NightModeDistance = 1000;

    private static readonly Color DayFill = new(0.98f, 0.82f, 0.36f);
    private static readonly Color NightFill = new(0.2f, 0.27f, 0.52f);

    /// <summary>The mode panel (hidden) with its mode screen; answers the lock dialog that sits above it too.</summary>
    private static SceneObject ModePanel(Canvas canvas, out SceneObject lockDialog)
    {
        var dialog = MenuDialog.Build(canvas, "Mode panel", new Vector2(760f, 440f));
        var box = dialog.Box;
        UiFactory.Label(box, "Choose your shift", new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(700f, 60f), 40f, TextPlacement.Centre).Color = Accent;

        // Build finds this button by the object name "Day" to give it focus, and its First call
        // throws if no button matches, so rename both together. Centres 340 apart with widths of
        // 300 leave a gap of 40 between the two buttons.
        var day = UiFactory.Button(box, "Day", new Vector2(0.5f, 0f), new Vector2(-170f, 100f), new Vector2(300f, 170f), 44f);
        Colour(day, DayFill, Ink);
        var night = UiFactory.Button(box, "Night", new Vector2(0.5f, 0f), new Vector2(170f, 100f), new Vector2(300f, 170f), 44f);
        Colour(night, NightFill, Color.White);
        var badge = UiFactory.Element(night, "Lock badge", new Vector2(1f, 0f), new Vector2(-12f, 12f), new Vector2(52f, 52f)).SceneObject.AddComponent<Picture>();
        badge.Sprite = MenuIcons.Padlock;
        // The padlock lies over a corner of the night button, so it must let clicks through to it.
        badge.CatchesPointer = false;

        UiFactory.Label(box, "Longest distance (m):", new Vector2(0.5f, 0f), new Vector2(-80f, 292f), new Vector2(300f, 36f), 26f, TextPlacement.Right);
        var distance = UiFactory.Label(box, "0", new Vector2(0.5f, 0f), new Vector2(150f, 292f), new Vector2(150f, 36f), 26f);
        dialog.CloseButton("Back", 0f, 30f, new Vector2(220f, 56f), 26f);

        lockDialog = LockDialog(canvas, out var lockText);
        var mode = dialog.SceneObject.AddComponent<ModeSelection>();
        // ModeSelection works only on what is assigned here, so a widget replaced above must be
        // reassigned too.
        mode._nightMode = new Item { id = NightModeItemId, _price = NightModeDistance };
        mode._LockImage = badge;
        mode._LockDlg = lockDialog;
        mode._LockDLgText = lockText;
        mode._MaximumDistanceText = distance;
        day.Clicked.Subscribe(mode.DayMode);
        night.Clicked.Subscribe(mode.NightMOde);

        return dialog.Hidden();
    }

    private static SceneObject LockDialog(Canvas canvas, out Text distance)
    {
        var dialog = MenuDialog.Build(canvas, "Night lock dialog", new Vector2(560f, 280f));
        var box = dialog.Box;
        var why = UiFactory.Label(box, "The night shift opens once your longest drive reaches", new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(500f, 80f), 28f, TextPlacement.Centre);
        why.Wrap = true;
        // Starts empty and is passed out through ModePanel, which gives it to ModeSelection as
        // _LockDLgText.
        distance = UiFactory.Label(box, string.Empty, new Vector2(0.5f, 0f), new Vector2(0f, 112f), new Vector2(500f, 56f), 44f, TextPlacement.Centre);
        distance.Color = Accent;
        dialog.CloseButton("OK", 0f, 30f, new Vector2(200f, 56f), 26f);
        return dialog.Hidden();
    }
}
