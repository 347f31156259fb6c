/*
 * Runs the menus on a profile whose lock is already held, and checks where the resulting notice
 * shows, how it is dismissed and whether it fits. The constructor takes the lock, opens the
 * profile on the same folder and feeds its settings to the world, so each test starts in the
 * in-use state. LoadMainMenu opens the menu scene afresh and returns its notice. Expected texts
 * come from ProfileState itself, so rewording a notice breaks no test.
 */
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Input;
using CashRoute.Engine.Platform;
using CashRoute.Engine.Settings;
using CashRoute.Engine.UI;
using CashRoute.Game.Core;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Gameplay;
using CashRoute.Game.Scenes.Kit.Menus.Panels;
using CashRoute.Game.Scenes.MainMenu;
using CashRoute.Game.Tests.Support;
using CashRoute.Testing;

namespace CashRoute.Game.Tests.Scenes.Kit.Menus.Panels;

/// <summary>The game run as a second instance: its profile says progress will not be kept, and the player is told.</summary>
public sealed class ProfileNoticeTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ProfileLock _held;
    private readonly Profile _profile;
    private readonly GameWorld _game;

    public ProfileNoticeTests()
    {
        // Must come before Profile.Open: holding the lock here is what makes the profile find its
        // folder in use.
        _held = ProfileLock.TryAcquire(GameProduct.Product, _folder.Path)!;
        _profile = Profile.Open(GameProduct.Product, _folder.Path, new Log());
        _game = new GameWorld(settings: _profile.Settings);
        GameScenes.Register(_game.World.Scenes);
    }

    public void Dispose()
    {
        // Undone in reverse order: the world uses the profile's settings, and the folder is
        // removed only after the profile and the lock on it are released.
        _game.Dispose();
        _profile.Dispose();
        _held.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Looked up on each read, so the tab loop and the asserts see the focus of that moment; null
    /// when nothing has it.
    /// </summary>
    private Control? Focused => UiInput.For(_game.World).Focused;

    [Theory]
    [InlineData("keys")]
    [InlineData("mouse")]
    public void MainMenu_OnASecondInstance_ShowsTheNoticeWithoutTakingTheFocus_AndOkPutsItAwayForTheRun(string how)
    {
        var notice = LoadMainMenu();
        Assert.Equal(ProfileState.InUse(GameProduct.Product.Name).Notice, notice.Showing);
        Assert.NotSame(notice.Dismiss, Focused);

        if (how == "keys")
        {
            // Bounded, so a button that Tab can't reach fails the assert below instead of looping
            // forever.
            for (var tab = 0; tab < 12 && Focused != notice.Dismiss; tab++)
            {
                Tap(Key.Tab);
            }

            Assert.Same(notice.Dismiss, Focused);
            Tap(Key.Enter);
        }
        else
        {
            _game.Runner.Keys.ClickAt(notice.Dismiss!.GetComponent<UiRect>()!.ScreenRect.Center);
            _game.Step(3);
        }

        Assert.Null(notice.Showing);
        Assert.Equal("Play", Focused?.SceneObject.Name);
        // Opens the menu scene a second time in the same world: the dismissal has to outlive the
        // scene it was made in.
        Assert.Null(LoadMainMenu().Showing);
    }

    [Fact]
    public void PausePanel_OnASecondInstance_SaysSoEvenAfterTheMenuNoticeWasPutAway()
    {
        // Raised directly, since this test needs the notice dismissed but does not care by which
        // input.
        LoadMainMenu().Dismiss!.Clicked.Raise();
        _game.World.OpenSceneNow(_game.World.Scenes.IndexOf(GameplayScene.Name));
        _game.Step(3);
        var pause = _game.World.FindFirst<PausePanel>()!;
        pause.Open();
        _game.Step(2);
        var line = pause.Panel.FindComponentBelow<ProfileNotice>()!;

        Assert.Equal(ProfileState.InUse(GameProduct.Product.Name).Notice, line.Showing);
        Assert.Equal("Resume", Focused?.SceneObject.Name);
    }

    public static TheoryData<string, int, int> NoticesAndSizes()
    {
        // Seven notices at two sizes give 14 cases. The path in the last notice is a long run
        // without spaces, which is hard to wrap.
        var data = new TheoryData<string, int, int>();
        string[] notices =
        [
            ProfileState.InUse(GameProduct.Product.Name).Notice!, ProfileState.Unlocked(GameProduct.Product.Name).Notice!, ProfileState.ReadOnly.Notice!, ProfileState.Unreadable.Notice!,
            ProfileState.SavesFailing.Notice!, ProfileState.Refused("settings.db").Notice!,
            ProfileState.StartedAfresh("/home/player/.local/share/CashRoute/settings.db.corrupt-20260105-101112-3", kept: false).Notice!,
        ];
        foreach (var notice in notices)
        {
            foreach (var (width, height) in new[] { (800, 450), (1280, 720) })
            {
                data.Add(notice, width, height);
            }
        }

        return data;
    }

    // Every notice the profile can give, on the menu and under the pause panel, at the smallest and the usual window.
    [Theory]
    [MemberData(nameof(NoticesAndSizes))]
    public void Notice_OfEveryKind_FitsTheMenuAndThePausePanel(string words, int width, int height)
    {
        // Resized before the scene opens, so the menu is built at the size under test.
        _game.World.Screen.Resize(width, height);
        var menu = LoadMainMenu();
        // The words go straight into the label, which spares bringing the profile into each state.
        // The in-use profile already has the notice on screen.
        menu.SceneObject.FindComponentBelow<Text>()!.Content = words;
        var faults = new ScreenLayout(_game.World).Faults();
        Assert.True(faults.Count == 0, "menu:\n" + string.Join('\n', faults));

        _game.World.OpenSceneNow(_game.World.Scenes.IndexOf(GameplayScene.Name));
        _game.Step(3);
        var pause = _game.World.FindFirst<PausePanel>()!;
        pause.Open();
        // Steps well past the panel's opening, so the layout is measured at rest.
        _game.Step(30);
        pause.Panel.FindComponentBelow<ProfileNotice>()!.SceneObject.FindComponentBelow<Text>()!.Content = words;
        faults = new ScreenLayout(_game.World).Faults(boxesApart: false);
        Assert.True(faults.Count == 0, "pause:\n" + string.Join('\n', faults));
    }

    /// <summary>
    /// The notice must be found even when it shows nothing, as the check after a dismissal reads
    /// Showing from it.
    /// </summary>
    private ProfileNotice LoadMainMenu()
    {
        _game.World.OpenSceneNow(_game.World.Scenes.IndexOf(MainMenuScene.Name));
        _game.Step(3);
        return _game.World.FindFirst<ProfileNotice>()!;
    }

    private void Tap(Key key)
    {
        _game.Runner.Keys.Tap(key);
        _game.Step(2);
    }
}
