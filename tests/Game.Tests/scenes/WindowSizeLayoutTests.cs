/*
 * Lays out screens, dialogs and the goal line of the gameplay display at chosen window sizes and
 * lets ScreenLayout list what is wrong; a test passes when that list is empty. Each case follows
 * the same order: resize the window, register the scenes, open one, then step a few frames before
 * measuring. ScreenLayout gathers its widgets when constructed, so a new one is made after each
 * change to what is shown. The sizes come from tables that pair each name with each size.
 */
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Gameplay;
using CashRoute.Game.Scenes.LevelSelection;
using CashRoute.Game.Scenes.MainMenu;
using CashRoute.Game.Scenes.Showroom;
using CashRoute.Game.Tests.Support;
using Z;

namespace CashRoute.Game.Tests.Scenes;

/// <summary>Every screen at every window size the game allows: boxes side by side, texts in their boxes, buttons in reach.</summary>
public sealed class WindowSizeLayoutTests
{
    // The smallest window (800 × 450), narrow, short, the usual, large, 4K, tall and narrow, very wide.
    public static readonly TheoryData<string, int, int> ScreensAndSizes = Table(
        [MainMenuScene.Name, ShowroomScene.Name, LevelSelectionScene.Name, GameplayScene.Name],
        [(800, 450), (800, 720), (1280, 450), (1280, 720), (1920, 1080), (3840, 2160), (800, 1280), (2560, 720)]);

    [Theory]
    [MemberData(nameof(ScreensAndSizes))]
    public void Screen_AtEveryAllowedWindowSize_KeepsBoxesApartTextsInsideAndButtonsInReach(string scene, int width, int height)
    {
        using var game = new GameWorld(s => s.SetInt("Key_unlockedLevels", 4));
        game.World.Screen.Resize(width, height);
        GameScenes.Register(game.World.Scenes);
        game.World.OpenSceneNow(game.World.Scenes.IndexOf(scene));
        game.Step(3);

        var faults = new ScreenLayout(game.World).Faults();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// 5 dialogs at 4 sizes make 20 cases. The names are keys for the two switches in the test
    /// below, so a new one needs a case there that opens it.
    /// </summary>
    public static readonly TheoryData<string, int, int> DialogsAndSizes = Table(
        ["shift", "quit", "settings", "pause", "locked level"],
        [(800, 450), (1280, 720), (3840, 2160), (800, 1280)]);

    [Theory]
    [MemberData(nameof(DialogsAndSizes))]
    public void Dialog_AtEveryAllowedWindowSize_KeepsItsTextsInsideAndItsButtonsInReach(string dialog, int width, int height)
    {
        // Picks the screen the dialog is opened from; shift, quit and settings fall through to the
        // main menu.
        var scene = dialog switch
        {
            "pause" => GameplayScene.Name,
            "locked level" => LevelSelectionScene.Name,
            _ => MainMenuScene.Name,
        };
        using var game = new GameWorld();
        game.World.Screen.Resize(width, height);
        GameScenes.Register(game.World.Scenes);
        game.World.OpenSceneNow(game.World.Scenes.IndexOf(scene));
        game.Step(3);
        // Looks a button up by its object's name and clicks the middle of its rectangle on the
        // screen; First throws when no button has that name. The steps afterwards let the click
        // take effect.
        void Click(string caption)
        {
            var button = game.World.FindAll<Engine.UI.Button>().First(b => b.SceneObject.Name == caption);
            game.Runner.Keys.ClickAt(button.GetComponent<Engine.UI.UiRect>()!.ScreenRect.Center);
            game.Step(3);
        }

        // Counted before the dialog opens, as the check for faults alone would also pass on a
        // screen where nothing had opened.
        var shownBefore = new ScreenLayout(game.World).Shown;
        switch (dialog)
        {
            case "shift": Click("Play"); break;
            case "quit": game.Runner.Keys.Tap(Engine.Input.Key.Escape); game.Step(2); break;
            case "settings": Click("Settings"); break;
            case "pause": game.World.FindFirst<Game.Scenes.Kit.Menus.Panels.PausePanel>()!.Open(); break;
            case "locked level": Click("5"); break;
        }

        game.Step(30); // Past the dialog's entrance.
        var layout = new ScreenLayout(game.World);
        Assert.True(layout.Shown > shownBefore, $"no {dialog} dialog opened");
        // The dialog covers the boxes beneath it, so overlaps are left out, while texts and the
        // reach of buttons are still checked.
        var faults = layout.Faults(boxesApart: false);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // Each level's goal, the longest texts of the display, at the smallest window.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void Hud_OfEveryLevel_FitsItsGoalAtTheSmallestWindow(int level)
    {
        using var game = new GameWorld();
        game.World.Screen.Resize(800, 450);
        GameScenes.Register(game.World.Scenes);
        // Set once the world exists but before the scene opens, so the plan read below is this
        // level's.
        GameManager.Instance!.SelectedLevel = level;
        game.World.OpenSceneNow(game.World.Scenes.IndexOf(GameplayScene.Name));
        game.Step(3);
        var goal = game.World.FindObject("Goal line")!.GetComponent<Engine.UI.Text>()!;
        var plan = DriveSession.Of(game.World)!.Plan;

        // Append takes the goal's present text before the loop starts overwriting it, so the line
        // first shown is tested too, after those of the stages.
        foreach (var line in plan.Stages.Select(s => s.Line(10)).Append(goal.Content))
        {
            goal.Content = line;
            var faults = new ScreenLayout(game.World).Faults();
            Assert.True(faults.Count == 0, line + ":\n" + string.Join('\n', faults));
        }
    }


    /// <summary>
    /// Pairs each name with each size: 4 screens at 8 sizes give 32 rows.
    /// </summary>
    private static TheoryData<string, int, int> Table(string[] scenes, (int W, int H)[] sizes)
    {
        var data = new TheoryData<string, int, int>();
        foreach (var scene in scenes)
        {
            foreach (var (w, h) in sizes)
            {
                data.Add(scene, w, h);
            }
        }

        return data;
    }
}
