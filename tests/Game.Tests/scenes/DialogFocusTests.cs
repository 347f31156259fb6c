/*
 * Runs two tables against each other: Cases says how to bring each dialog up, and Moves pairs a
 * way of moving the focus with its submit press. The first test takes every pairing, opens the
 * dialog in a fresh DialogRun, starts watching the controls behind it, then moves and submits. The
 * second takes just the cases that name an opener and checks that Escape hands the focus back to
 * it. A new entry in either table is picked up by the tests without further code.
 */
using CashRoute.Engine;
using CashRoute.Engine.Input;
using CashRoute.Game.Levels;
using CashRoute.Game.Missions;
using CashRoute.Game.Scenes.Gameplay;
using CashRoute.Game.Scenes.Kit.Menus.Panels;
using CashRoute.Game.Scenes.LevelSelection;
using CashRoute.Game.Scenes.MainMenu;
using CashRoute.Game.Scenes.Showroom;

namespace CashRoute.Game.Tests.Scenes;

/// <summary>
/// Every dialog and panel of the game that stands over a screen, driven from the keyboard and the pad: focus
/// stays among its own controls, nothing behind it is pressed, and focus goes back where it was when it closes.
/// </summary>
public sealed class DialogFocusTests
{
    /// <summary>
    /// Each of these moves is checked, so a dialog with fewer controls than this has to stop or
    /// wrap round at its edge instead of letting the focus out.
    /// </summary>
    private const int Presses = 4;

    /// <summary>
    /// How each dialog is reached: the scene, the steps that open it, the dialog itself, and the control that held
    /// the focus as it opened (null for a dialog that does not close back to its screen).
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["main menu quit dialog"] = new(MainMenuScene.Name, r => r.Tap(Key.Escape), r => r.Find("Quit dialog"), "Play"),
        ["shift panel"] = new(MainMenuScene.Name, r => r.Click("Play"), r => r.Find("Mode panel"), "Play"),
        ["shift panel night lock"] = new(MainMenuScene.Name, r =>
        {
            // The lock dialog stands over the mode panel, not over the menu, so this panel must be
            // open first and the focus is due back on its Night button.
            r.Click("Play");
            r.Click("Night"); // Locked on a first run.
        }, r => r.Find("Night lock dialog"), "Night"),
        ["main menu settings"] = new(MainMenuScene.Name, r => r.Click("Settings"), SettingsOf, "Settings"),
        ["showroom not enough coins"] = new(ShowroomScene.Name, r =>
        {
            // Next moves on to a vehicle that is not owned, and with the default of 0 coins Play
            // brings up the refusal.
            r.Click("Next >");
            r.Click("Play");
        }, r => r.Find("No enough coins"), "Play"),
        ["showroom buy dialog"] = new(ShowroomScene.Name, r =>
        {
            // The same clicks as in the case above; the 600 coins stored before the scene loads
            // turn the refusal into an offer to buy.
            r.Click("Next >");
            r.Click("Play");
        }, r => r.Find("Buy dialog"), "Play", Coins: 600),
        ["level screen lock message"] = new(LevelSelectionScene.Name, r => r.Click("2"), r => r.Find("Lock message"), "2"),
        // The drive keeps key focus off its own Pause button, so the pause panel gives none back (see PauseKeyTests).
        ["drive pause panel"] = new(GameplayScene.Name, r => r.Click("Pause"), r => r.Find("Pause panel"), null, Level: 4),
        ["drive settings over pause"] = new(GameplayScene.Name, r =>
        {
            // The search for Settings is kept to the pause panel, because ButtonNamed throws when
            // more than one shown button has the caption.
            r.Tap(Key.Escape);
            r.Click("Settings", r.Find("Pause panel"));
        }, SettingsOf, "Settings", Level: 4),
        ["drive success dialog"] = new(GameplayScene.Name, r =>
        {
            // The result is reported straight to the play state, so the case needs no drive to a
            // finish.
            r.Session.Play.Play.GameOver(GameOverState.Success);
            r.Game.Step();
        }, r => r.Session.Play.Success, null, Level: 4),
        ["drive fail dialog"] = new(GameplayScene.Name, r =>
        {
            r.Session.Play.Play.Crashed();
            r.Game.Step();
        }, r => r.Session.Play.Fail, null, Level: 4),
        ["level complete panel"] = new(GameplayScene.Name, r =>
        {
            // Panel and pause are set by hand, putting the screen in the state of a finished level
            // without playing it.
            r.Session.Parts.LevelCompletePanel!.Activate();
            r.Session.Play.Play.PauseGamePlay = true;
            r.Game.Step();
        }, r => r.Session.Parts.LevelCompletePanel!, null, Level: 1),
        ["checkpoint briefing"] = new(GameplayScene.Name, r =>
        {
            ((level_1)r.Session.Mission).HelpButton();
            // The cast above needs a level whose mission is a level_1, which this case gets from
            // its Level of 1.
            r.Game.Step();
        }, r => r.Session.Parts.PauseEnablePanel!, null, Level: 1),
    };

    /// <summary>A way to move the focus and the press that goes with it.</summary>
    private static readonly Dictionary<string, (Action<DialogRun> Move, Action<DialogRun> Submit)> Moves = new()
    {
        ["Right"] = (r => r.Tap(Key.Right), r => r.Tap(Key.Enter)),
        ["Left"] = (r => r.Tap(Key.Left), r => r.Tap(Key.Enter)),
        ["Up"] = (r => r.Tap(Key.Up), r => r.Tap(Key.Enter)),
        ["Down"] = (r => r.Tap(Key.Down), r => r.Tap(Key.Enter)),
        ["Tab"] = (r => r.Tap(Key.Tab), r => r.Tap(Key.Enter)),
        ["Shift+Tab"] = (ShiftTab, r => r.Tap(Key.Space)),
        ["pad Right"] = (r => r.Tap(GamepadButton.DPadRight), r => r.Tap(GamepadButton.South)),
        ["pad Left"] = (r => r.Tap(GamepadButton.DPadLeft), r => r.Tap(GamepadButton.South)),
        ["pad Up"] = (r => r.Tap(GamepadButton.DPadUp), r => r.Tap(GamepadButton.South)),
        ["pad Down"] = (r => r.Tap(GamepadButton.DPadDown), r => r.Tap(GamepadButton.South)),
    };

    /// <summary>
    /// Hands out table keys rather than the entries: Case is private and cannot appear in a public
    /// signature, and plain strings let the test runner list each pair under a readable name.
    /// </summary>
    public static TheoryData<string, string> DialogsAndMoves()
    {
        var data = new TheoryData<string, string>();
        foreach (var dialog in Cases.Keys)
        {
            foreach (var move in Moves.Keys)
            {
                data.Add(dialog, move);
            }
        }

        return data;
    }

    /// <summary>
    /// Leaves out the cases with a null opener, such as the drive pause panel; the test fed from
    /// here relies on that when it uses the opener without a null check.
    /// </summary>
    public static TheoryData<string> DialogsThatClose() => [.. Cases.Where(c => c.Value.Opener is not null).Select(c => c.Key)];

    [Theory]
    [MemberData(nameof(DialogsAndMoves))]
    public void Keys_WhileADialogIsUp_MoveOnlyAmongItsControlsAndPressNothingBehind(string dialogName, string moveName)
    {
        var (scene, open, dialogOf, _, level, coins) = Cases[dialogName];
        var (move, submit) = Moves[moveName];
        // The coins go into the settings before the scene is opened, so the screen already finds
        // them when it loads.
        using var run = new DialogRun(scene, s => s.SetInt("key_coins", coins), level);
        open(run);
        var dialog = dialogOf(run);
        Assert.True(dialog.IsActiveInScene, dialogName);
        // Must come after the dialog is open: the clicks that open it land on buttons outside it
        // and would be recorded as presses behind.
        run.WatchBehind(dialog);

        for (var i = 0; i < Presses; i++)
        {
            move(run);
            // Checked after each move, since focus that slips out could be back inside by the last
            // one. No focus at all also fails.
            Assert.True(run.Focused is { } f && DialogRun.IsUnder(f.SceneObject, dialog), $"{dialogName}, {moveName} #{i + 1}: focus on {run.Focused?.SceneObject.Name ?? "nothing"}");
        }

        // Read before the submit, which may close the dialog and take the focus elsewhere.
        var focused = run.Focused!.SceneObject.Name;
        submit(run);

        Assert.True(run.PressedBehind.Count == 0, $"{dialogName}, {moveName} then submit on {focused} pressed {string.Join(", ", run.PressedBehind)}");
        Assert.Empty(run.Game.Errors);
    }

    [Theory]
    [MemberData(nameof(DialogsThatClose))]
    public void Focus_WhenADialogClosesAfterMovingInIt_GoesBackToTheControlThatHadItBefore(string dialogName)
    {
        var (scene, open, dialogOf, opener, level, coins) = Cases[dialogName];
        using var run = new DialogRun(scene, s => s.SetInt("key_coins", coins), level);
        open(run);
        var dialog = dialogOf(run);
        // Looked up while the dialog is still open. The lookup throws unless exactly one shown
        // button has the caption, and the next check makes sure that it is one behind the dialog.
        var before = run.ButtonNamed(opener!);
        Assert.False(DialogRun.IsUnder(before.SceneObject, dialog));

        // Two moves in different directions give the focus a chance to leave its first control, so
        // that the return has something to undo.
        run.Tap(Key.Down);
        run.Tap(Key.Right);
        run.Tap(Key.Escape);
        run.Game.Step(20); // A panel that fades out is gone by now.

        Assert.False(MenuParts.IsShowing(dialog), dialogName);
        Assert.Same(before, run.Focused);
    }

    /// <summary>
    /// Finds the panel by its component, so one lookup serves both the main menu and the drive.
    /// </summary>
    private static SceneObject SettingsOf(DialogRun run) => run.World.FindFirst<SettingsPanel>()!.SceneObject;

    private static void ShiftTab(DialogRun run)
    {
        // Tap runs two frames, and Shift has to stay down through them for Tab to go backwards. It
        // is released afterwards so that it does not affect the submit press.
        run.Keys.Press(Key.LeftShift);
        run.Tap(Key.Tab);
        run.Keys.Release(Key.LeftShift);
    }

    /// <summary>
    /// Level matters only for the gameplay scene, as DialogRun ignores it for the others.
    /// </summary>
    private sealed record Case(string Scene, Action<DialogRun> Open, Func<DialogRun, SceneObject> Dialog, string? Opener, int Level = 1, int Coins = 0);
}
