using CashRoute.Engine;
using CashRoute.Engine.Assets;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.Settings;
using CashRoute.Game.Core;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Gameplay;
using Z;

namespace CashRoute.Soak;

/// <summary>
/// One start of the game as the headless executable makes it (the real scenes, the profile's settings
/// store, the data assets, collections after loads), with the soak's hands on its input. A quit asked
/// for by the game ends it; the soak then starts another on the same profile, as a player would.
/// </summary>
internal sealed class SoakGame : IDisposable
{
    private readonly HeadlessRunner _runner;

    public SoakGame(Log log, SettingsStore settings, DataAssets assets, SilentLauncher launcher)
    {
        var options = new WorldOptions { Log = log, Settings = settings, Assets = assets, Launcher = launcher, CollectAfterLoads = true };
        _runner = new HeadlessRunner(options: options);
        GameScenes.Register(World.Scenes);
    }

    public World World => _runner.World;

    public Engine.Input.SimulatedInput Input => _runner.Keys;

    /// <summary>True once the game asked to quit (a Quit button, Escape on the diagnostics screen).</summary>
    public bool Quit => World.Application.QuitRequested;

    /// <summary>Where the game is now.</summary>
    public Station Here
    {
        get
        {
            var scene = World.Scenes.Current.Name;
            if (scene != GameplayScene.Name || Quit || GameManager.Instance is not { } progress)
            {
                return new Station(scene);
            }

            // Past the last level (after winning it) the scene plays the last one.
            var level = Math.Clamp(progress.SelectedLevel, 1, Game.Scenes.Gameplay.Levels.GameLevels.Count);
            return new Station(scene, level, progress.gameMode == GameMode.night_mode);
        }
    }

    /// <summary>Runs one frame.</summary>
    public void Step() => _runner.Step();

    /// <summary>
    /// Takes the game to a station between frames, as a start with <c>--scene</c> would: the drive's level
    /// and shift chosen first, and time running (a jump is no player's way out of the pause panel).
    /// </summary>
    public void GoTo(Station station)
    {
        World.Clock.Speed = 1f;
        if (station.IsDrive && GameManager.Instance is { } progress)
        {
            progress.SelectedLevel = station.Level;
            progress.gameMode = station.Night ? GameMode.night_mode : GameMode.day_mode;
        }

        World.OpenSceneNow(World.Scenes.IndexOf(station.Scene));
    }

    /// <summary>Gives the stored progress another shape, so the menus show what a player at another stage sees.</summary>
    public void ShuffleProgress(Random random)
    {
        if (GameManager.Instance is not { } progress)
        {
            return;
        }

        progress.UnlockedLevel = random.Next(1, Game.Scenes.Gameplay.Levels.GameLevels.Count + 1);
        progress.Coins = random.Next(4) switch { 0 => 0, 1 => 150, 2 => 600, _ => 5000 };
        if (random.Next(2) == 0)
        {
            progress.Distance = 1000f + (random.NextSingle() * 1000f);
        }
    }

    public void Dispose() => _runner.Dispose();
}
