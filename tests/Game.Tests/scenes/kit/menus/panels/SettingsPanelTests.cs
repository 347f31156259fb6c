/*
 * Checks that choices made in the settings panel outlast a run, by carrying the stored values from
 * one GameWorld into the next. The first test clicks the controls, reads the stored keys, disposes
 * of that world, and hands the values to a second menu and to a drive through a restore callback.
 * The second test covers closing with Escape and where the focus goes. Click and MainMenu are the
 * shared steps, the latter taking the optional callback.
 */
using CashRoute.Engine.Input;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Settings;
using CashRoute.Engine.UI;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Kit.Menus.Panels;
using CashRoute.Game.Scenes.MainMenu;
using CashRoute.Game.Tests.Scenes.Gameplay.Hud;
using CashRoute.Game.Tests.Support;
using Z;

namespace CashRoute.Game.Tests.Scenes.Kit.Menus.Panels;

/// <summary>The settings panel from the main menu: what it stores, and that a new run puts it all back.</summary>
public sealed class SettingsPanelTests
{
    /// <summary>
    /// Copied as raw strings, so the test does not depend on how the on and off values are written.
    /// </summary>
    private static readonly string[] Keys = ["sound_enable_key", "music_enable_key"];

    [Fact]
    public void Settings_ChangedByClicks_AreStoredAndReappliedOnTheNextRun()
    {
        var stored = new Dictionary<string, string>();
        int quality;
        using (var game = MainMenu())
        {
            Click(game, ButtonNamed(game, "Settings"));
            var panel = game.World.FindFirst<SettingsPanel>()!;
            Assert.True(panel.IsOpen);
            Assert.Same(panel.Sound, UiInput.For(game.World).Focused);

            // Only sound is clicked; music is left on to show that the two switches are stored and
            // restored separately.
            Click(game, panel.Sound);
            Click(game, panel.Graphics);
            Click(game, panel.Graphics);
            Assert.Equal((false, true), (ZAudioManager.Instance!.SoundsEnabled, ZAudioManager.Instance.MusicEnabled));
            Assert.Equal(1, GraphicsPreset.Of(game.World).Current); // High, then round to Low, then Basic.
            Assert.Equal("Basic", Caption(panel.Graphics));

            // The default of -1 can't pass for a preset, so a quality that was never stored fails
            // the check for 1 below.
            quality = game.Settings.GetInt(SettingsPanel.QualityKey, -1);
            foreach (var key in Keys)
            {
                stored[key] = game.Settings.GetString(key);
            }
        }

        Assert.Equal(1, quality);
        // Given to a new world's constructor, so the values are in the store before any scene
        // opens.
        Action<SettingsStore> restore = s =>
        {
            s.SetInt(SettingsPanel.QualityKey, quality);
            foreach (var (key, value) in stored)
            {
                s.SetString(key, value);
            }
        };

        using (var again = MainMenu(restore))
        {
            // Checked before the panel is opened: the stored values must be applied at start-up,
            // not by showing the panel.
            Assert.Equal(1, GraphicsPreset.Of(again.World).Current);
            Assert.False(ZAudioManager.Instance!.SoundsEnabled);
            // The panel starts closed and inactive, so the search has to include inactive objects.
            var panel = again.World.FindFirst<SettingsPanel>(includeInactive: true)!;
            panel.Open();
            Assert.Equal((false, true, "Basic"), (panel.Sound.IsOn, panel.Music.IsOn, Caption(panel.Graphics)));
        }

        // A drive begun from the same store without passing through the menu must get the preset
        // too.
        using var drive = new DriveRun(4, restore);
        Assert.Equal(1, GraphicsPreset.Of(drive.World).Current);
    }

    [Fact]
    public void Escape_OnTheMainMenusSettings_ClosesThemAndGivesTheFocusBack()
    {
        using var game = MainMenu();
        var settings = ButtonNamed(game, "Settings");
        Click(game, settings);

        game.Runner.Keys.Tap(Key.Escape);
        game.Step(2);

        Assert.False(game.World.FindFirst<SettingsPanel>(includeInactive: true)!.IsOpen);
        Assert.Same(settings, UiInput.For(game.World).Focused);
        Assert.DoesNotContain(game.World.FindAll<Button>(), b => b.SceneObject.Name == "Stay"); // The quit question stays closed.
    }

    private static GameWorld MainMenu(Action<SettingsStore>? stored = null)
    {
        var game = new GameWorld(stored);
        GameScenes.Register(game.World.Scenes);
        game.World.OpenSceneNow(game.World.Scenes.IndexOf(MainMenuScene.Name));
        game.Step(2);
        return game;
    }

    private static Button ButtonNamed(GameWorld game, string caption) => game.World.FindAll<Button>().Single(b => b.SceneObject.Name == caption);

    /// <summary>
    /// The text the player reads, unlike ButtonNamed, which goes by the object's name.
    /// </summary>
    private static string Caption(Button button) => button.SceneObject.FindComponentBelow<Text>()!.Content;

    // At the middle of what the control draws, where a player would click.
    private static void Click(GameWorld game, Control control)
    {
        game.Runner.Keys.ClickAt(control.Face!.GetComponent<UiRect>()!.ScreenRect.Center);
        game.Step(3);
    }
}
