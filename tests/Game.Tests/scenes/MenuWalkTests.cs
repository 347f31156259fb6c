/*
 * Drives the main menu, showroom and level screens the way a player does, then checks the scene,
 * the panels and GameManager. A test starts its world with Open, which can seed stored settings
 * first, and then acts through Click and Escape. Both queue input on the runner and step enough
 * frames for it to take effect, so asserts can follow directly. Buttons and panels are found by
 * object name, which makes those names part of what the tests depend on. Scene changes happen
 * inside those steps, so anything looked up earlier belongs to the scene before.
 */
using CashRoute.Engine;
using CashRoute.Engine.Input;
using CashRoute.Engine.UI;
using CashRoute.Game.Core;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.LevelSelection;
using CashRoute.Game.Scenes.MainMenu;
using CashRoute.Game.Tests.Support;
using Z;

namespace CashRoute.Game.Tests.Scenes;

/// <summary>The real menu scenes walked through headless by simulated clicks and key presses.</summary>
public sealed class MenuWalkTests : IDisposable
{
    /// <summary>
    /// Filled by Open, or by hand in the first-frame test. The helpers and Dispose all use it, so a
    /// test has to set it before anything else.
    /// </summary>
    private GameWorld _game = null!;

    public void Dispose() => _game.Dispose();

    // The city is built with the menu (at start-up on a worker, while the window opens), so the first frame
    // shows it all and no later frame stalls on it.
    [Fact]
    public void MainMenu_FirstFrame_ShowsTheButtonsTheCityAndTheVan()
    {
        // Set up by hand because Open runs two frames, and this test has to look after exactly
        // one.
        _game = new GameWorld();
        GameScenes.Register(_game.World.Scenes);
        _game.World.OpenSceneNow(SceneIndex.MainMenu);
        _game.Step();
        Assert.True(ButtonNamed("Play").SceneObject.IsActiveInScene);
        Assert.Single(_game.World.FindAll<Game.Scenes.Kit.Vehicles.CatalogueVehicle>());
        Assert.Contains(_game.World.Scenes.Current.Roots, r => r.Name == "City");

        _game.Step(2);
        // Still exactly one van two frames later, so nothing adds a second once the menu is up.
        Assert.Single(_game.World.FindAll<Game.Scenes.Kit.Vehicles.CatalogueVehicle>());
    }

    [Fact]
    public void MainMenu_PlayThenDay_RecordsDayAndOpensTheShowroom()
    {
        Open(MainMenuScene.Name);

        Click("Play");
        Assert.True(Panel("Mode panel").IsActiveInScene);
        Click("Day");

        Assert.Equal(SceneIndex.Showroom, ActiveIndex);
        Assert.Equal(GameMode.day_mode, GameManager.Instance!.gameMode);
    }

    [Fact]
    public void MainMenu_NightAfterALongEnoughDrive_RecordsNightAndOpensTheShowroom()
    {
        // The stored distance equals the threshold exactly, which pins down that reaching it is
        // enough and it need not be passed.
        Open(MainMenuScene.Name, s => s.SetFloat("key_maximumdistance", MainMenuScene.NightModeDistance));

        Click("Play");
        Click("Night");

        Assert.Equal(SceneIndex.Showroom, ActiveIndex);
        Assert.Equal(GameMode.night_mode, GameManager.Instance!.gameMode);
    }

    [Fact]
    public void MainMenu_EscapeClosesOneLayerAPressAndOnTheBareMenuOnlyAsksToQuit()
    {
        Open(MainMenuScene.Name);
        Click("Play");
        Click("Night"); // Locked on a first run: the dialog opens over the mode panel.
        var mode = Panel("Mode panel");
        var lockDialog = Panel("Night lock dialog");
        Assert.True(lockDialog.IsActiveInScene);
        Assert.Contains("1000 Meter", lockDialog.FindComponentsBelow<Text>().Select(t => t.Content));

        Escape();
        // The pair is (dialog, mode panel): the first press takes the top layer away and leaves
        // the one beneath.
        Assert.Equal((false, true), (lockDialog.IsActiveSelf, mode.IsActiveSelf));
        Escape();
        Assert.False(mode.IsActiveSelf);

        Escape();
        var quitDialog = Panel("Quit dialog");
        Assert.True(quitDialog.IsActiveInScene);
        // On the bare menu Escape opens the dialog and must not itself request the quit.
        Assert.False(_game.World.Application.QuitRequested);
        Click("Stay");
        Assert.False(quitDialog.IsActiveSelf);

        Escape();
        // Looking inside the dialog keeps the search to its own button; ButtonNamed throws if two
        // share a name.
        Click("Quit", within: quitDialog);
        Assert.True(_game.World.Application.QuitRequested);
    }

    [Fact]
    public void MainMenu_PadsEastButton_ClosesTheModePanelLikeEscape()
    {
        Open(MainMenuScene.Name);
        Click("Play");

        _game.Runner.Keys.TapButton(GamepadButton.East);
        _game.Step(2);

        Assert.False(Panel("Mode panel").IsActiveSelf);
        // With the mode panel open the press must be used up by closing it, and not go on to raise
        // the quit dialog as well.
        Assert.False(Panel("Quit dialog").IsActiveSelf);
    }

    [Fact]
    public void MainMenu_ShowsTheStoredRecordsAndOffersNoLinkThatIsNotSet()
    {
        Open(MainMenuScene.Name, s =>
        {
            s.SetInt("key_highscore", 40);
            s.SetInt("key_coins", 25);
            s.SetFloat("key_maximumdistance", 1234.5f);
        });

        var records = Panel("Records").FindComponentsBelow<Text>().Select(t => t.Content).ToList();

        // Texts come in tree order, a heading and then caption and value in turn, which puts the
        // coins value at index 4. The long walk below reads it by that index.
        Assert.Equal(["Your records", "High score", "40", "Coins", "25", "Longest distance (m)", "1234.5"], records);
        Assert.DoesNotContain(_game.World.FindAll<Button>(), b => b.SceneObject.Name is "Rate us" or "More apps");
    }

    [Fact]
    public void MainMenu_Diagnostics_LoadsTheDiagnosticsSceneByName()
    {
        Open(MainMenuScene.Name);

        Click("Diagnostics");

        Assert.Equal(Game.Scenes.Diagnostics.DiagnosticsScene.Name, _game.World.Scenes.Current.Name);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void LevelScreen_ClickOnAnOpenLevel_StartsItInTheGameplayScene(int unlocked, int level)
    {
        // Both rows click the highest level that is open, for example 3 with three unlocked, so
        // the limit itself counts as open.
        Open(LevelSelectionScene.Name, s => s.SetInt("Key_unlockedLevels", unlocked));

        Click(level.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(SceneIndex.Gameplay, ActiveIndex);
        Assert.Equal(level, GameManager.Instance!.SelectedLevel);
    }

    [Fact]
    public void LevelScreen_ClickOnALockedLevel_ReachesTheButtonThroughItsCoverAndShowsTheMessageUntilOk()
    {
        // Nothing is stored, so a first run's progress applies and level 2 is still locked.
        Open(LevelSelectionScene.Name);
        var lockText = Panel("Lock message");
        var loading = Panel("Loading");

        // The click goes to a point on the screen and not to the button object, so it fails if the
        // cover swallows it.
        Click("2");
        Assert.Equal((true, true), (lockText.IsActiveInScene, loading.IsActiveInScene));
        Click("OK");

        Assert.Equal((false, false), (lockText.IsActiveSelf, loading.IsActiveSelf));
        Assert.Equal(SceneIndex.LevelSelection, ActiveIndex);
    }

    [Fact]
    public void LevelScreen_EscapeDismissesTheLockMessageFirstThenGoesBackToTheShowroom()
    {
        Open(LevelSelectionScene.Name);
        Click("5");

        Escape();
        // One press has to clear both the message and the loading panel, and still leave the level
        // screen open.
        Assert.False(Panel("Lock message").IsActiveSelf);
        Assert.False(Panel("Loading").IsActiveSelf);
        Assert.Equal(SceneIndex.LevelSelection, ActiveIndex);

        Escape();
        Assert.Equal(SceneIndex.Showroom, ActiveIndex);
    }

    [Fact]
    public void LevelScreen_BackAndPlay_OpenTheShowroomAndLevelOne()
    {
        Open(LevelSelectionScene.Name);
        Click("Back");
        Assert.Equal(SceneIndex.Showroom, ActiveIndex);

        // Back has left for the showroom, so the level screen is opened again in the same world.
        // Open would build a second one.
        _game.World.OpenSceneNow(SceneIndex.LevelSelection);
        _game.Step();
        Click("Play");
        Assert.Equal(SceneIndex.Gameplay, ActiveIndex);
        Assert.Equal(1, GameManager.Instance!.SelectedLevel);
    }

    [Fact]
    public void Walk_FromTheMainMenuThroughTheShowroomAndLevelScreen_DrivesTheBoughtVehicleAndPausesBackToTheMenus()
    {
        // Enough for one purchase: 600 coins less the 500 the hatchback costs leaves the 100
        // checked below.
        Open(MainMenuScene.Name, s => s.SetInt("key_coins", 600));

        Click("Play");
        Click("Day");
        Assert.Equal(SceneIndex.Showroom, ActiveIndex);
        Click("Next >");
        Click("Play"); // The hatchback is still to buy: the buy dialog, not the level screen.
        Assert.Equal(SceneIndex.Showroom, ActiveIndex);
        Click("Buy");
        Assert.Equal(100, GameManager.Instance!.Coins);
        Click("Play");
        Assert.Equal(SceneIndex.LevelSelection, ActiveIndex);
        // The showroom's choice is an index into the catalogue, and one step on from the first
        // vehicle gives 1.
        Assert.Equal(1, GameManager.Instance!.SelectedVehicle);

        Click("Back");
        Assert.Equal(SceneIndex.Showroom, ActiveIndex);
        Click("Back");
        Assert.Equal(SceneIndex.MainMenu, ActiveIndex);
        // Index 4 is the coins value: heading, high score caption, its value, coins caption, its
        // value.
        Assert.Equal("100", Panel("Records").FindComponentsBelow<Text>()[4].Content);

        Click("Play");
        Click("Day");
        Click("Play"); // The showroom opens on the hatchback taken out last time, bought now: straight on.
        Click("1");
        Assert.Equal(SceneIndex.Gameplay, ActiveIndex);
        // Compares the catalogue entry of the vehicle in the level, which proves the choice
        // survived the trips through the menus.
        Assert.Equal(Game.Scenes.Kit.Vehicles.VehicleCatalogue.CityHatchback, _game.World.FindFirst<Game.Scenes.Kit.Vehicles.CatalogueVehicle>()!.Entry);

        Escape();
        Click("Menu");
        Assert.Equal(SceneIndex.LevelSelection, ActiveIndex);
        // Pausing sets the clock's speed to 0, so leaving through the pause panel has to put it
        // back or the next scenes would stand still.
        Assert.Equal(1f, _game.World.Clock.Speed);
        Click("Back");
        Click("Back");
        Assert.Equal(SceneIndex.MainMenu, ActiveIndex);
    }

    private int ActiveIndex => _game.World.Scenes.Current.Index;

    /// <summary>
    /// Seeds the settings, registers the scenes, then opens one by name; the index lookup needs the
    /// registration first. Call it once per test, as a second call would replace the world without
    /// disposing the first.
    /// </summary>
    private void Open(string scene, Action<Engine.Settings.SettingsStore>? stored = null)
    {
        _game = new GameWorld(stored);
        GameScenes.Register(_game.World.Scenes);
        _game.World.OpenSceneNow(_game.World.Scenes.IndexOf(scene));
        _game.Step(2);
    }

    // Every object of that name, shown or hidden, in the loaded scene.
    private SceneObject Panel(string name) =>
        _game.World.Scenes.Current.Roots.SelectMany(r => Descendants(r)).First(o => o.Name == name);

    /// <summary>
    /// Walks the transforms depth first, a parent before its children, without asking whether an
    /// object is active, so hidden dialogs are found too. Panel takes the first match in this order
    /// and throws when there is none.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject root)
    {
        yield return root;
        for (var i = 0; i < root.Transform.ChildCount; i++)
        {
            foreach (var below in Descendants(root.Transform.ChildAt(i).SceneObject))
            {
                yield return below;
            }
        }
    }

    /// <summary>
    /// Matches the object's name and not the text drawn on it. Single throws on no match as well as
    /// on two, so a missing or ambiguous button stops the test here.
    /// </summary>
    private Button ButtonNamed(string caption, SceneObject? within = null) =>
        (within?.FindComponentsBelow<Button>() ?? _game.World.FindAll<Button>()).Single(b => b.SceneObject.Name == caption);

    /// <summary>
    /// Clicks the centre of the button's rectangle on screen, so whatever is drawn over it can take
    /// the click, as it would for a player.
    /// </summary>
    private void Click(string caption, SceneObject? within = null)
    {
        var button = ButtonNamed(caption, within);
        _game.Runner.Keys.ClickAt(button.GetComponent<UiRect>()!.ScreenRect.Center);
        _game.Step(3); // Pressed, released (the click, and any load at the frame's end), then one frame of what came.
    }

    private void Escape()
    {
        _game.Runner.Keys.Tap(Key.Escape);
        _game.Step(2);
    }
}
