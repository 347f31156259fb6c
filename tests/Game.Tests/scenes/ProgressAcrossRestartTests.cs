/*
 * Plays two runs of the game on one settings file and checks that the second finds what the first
 * left: coins, unlocked level, sound and graphics choice. Each Run opens its own store and world,
 * and closes both when disposed. The first must be closed before the second opens, so that the
 * values come from the file and not from memory.
 */
using CashRoute.Engine;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.Settings;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Gameplay;
using CashRoute.Game.Scenes.Kit.Menus.Panels;
using CashRoute.Game.Scenes.MainMenu;
using CashRoute.Testing;
using Z;

namespace CashRoute.Game.Tests.Scenes;

public sealed class ProgressAcrossRestartTests
{
    // The vehicle taken out of the showroom comes back too: ShowroomMemoryTests.
    [Fact]
    public void Progress_WonLevelCoinsAndSettings_AreAllThereWhenTheGameStartsAgain()
    {
        using var folder = new TempFolder();
        var file = folder.Combine("settings.db");
        int coins;
        // The block, and not a using declaration, ends the first run here, before the second one
        // opens the file.
        using (var first = new Run(file))
        {
            first.Load(MainMenuScene.Name);
            var panel = first.Runner.World.FindFirst<SettingsPanel>(includeInactive: true)!;
            panel.Sound.IsOn = false;
            panel.NextQuality();

            // Chosen before the gameplay scene loads, since the level is set up from it.
            GameManager.Instance!.SelectedLevel = 4;
            first.Load(GameplayScene.Name);
            var session = DriveSession.Of(first.Runner.World)!;
            // The win is reported directly, with no driving; the frames after it let the success
            // panel come up and the coins be paid.
            session.Play.Levels.levelComplete(session.Play.Levels.currentLevel!);
            first.Runner.Step(3);
            Assert.True(session.Play.Success.IsActiveSelf);
            coins = GameManager.Instance!.Coins;
            Assert.True(coins > 0, "the win pays coins");
        }

        using var second = new Run(file);
        second.Load(MainMenuScene.Name);
        // Fetched again after the second load, so that the values compared are the new run's.
        var progress = GameManager.Instance!;
        Assert.Equal((coins, 5), (progress.Coins, progress.UnlockedLevel)); // the level after the one won
        Assert.False(ZAudioManager.Instance!.SoundsEnabled);
        // One step of NextQuality moved off the default preset, so still being off it shows that
        // the choice was stored.
        Assert.NotEqual(Engine.Rendering.GraphicsPreset.DefaultPreset, Engine.Rendering.GraphicsPreset.Of(second.Runner.World).Current);
    }

    /// <summary>One run of the game on a profile file: every scene registered, headless.</summary>
    private sealed class Run : IDisposable
    {
        private readonly SettingsStore _settings;

        public Run(string file)
        {
            var log = new Log();
            _settings = SettingsStore.Open(file, log);
            Runner = new HeadlessRunner(options: new WorldOptions { Log = log, Settings = _settings });
            GameScenes.Register(Runner.World.Scenes);
        }

        public HeadlessRunner Runner { get; }

        public void Load(string scene)
        {
            Runner.World.OpenSceneNow(Runner.World.Scenes.IndexOf(scene));
            Runner.Step(3);
        }

        public void Dispose()
        {
            // The world goes before the store it was given, so it never runs on closed settings.
            Runner.Dispose();
            _settings.Dispose();
        }
    }
}
