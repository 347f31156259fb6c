using CashRoute.Engine;
using CashRoute.Engine.Assets;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.Platform;
using CashRoute.Engine.Raylib.Window;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Scenes;

namespace CashRoute;

/// <summary>Boots the game: profile folder, log, settings store, data assets, scenes, then the frame loop.</summary>
internal static class GameHost
{
    /// <summary>Exit code when <c>--scene</c> names no scene.</summary>
    public const int UnknownScene = 2;

    /// <summary>Set to 1, the window run logs its frame times and peak memory at the end, frames uncapped.</summary>
    public const string FrameStatsVariable = "CASHROUTE_FRAME_STATS";

    public static int Run(LaunchOptions options)
    {
        var log = Log.ToConsole();
        using var profile = Profile.Open(DataFolder.Resolve(options.DataDir), log);
        log.Info($"CashRoute started (process {Environment.ProcessId}); profile in {profile.Folder}{(profile.IsTemporary ? " (temporary)" : string.Empty)}.");
        var burst = SaveBurst.FromEnvironment(Environment.GetEnvironmentVariable(SaveBurst.Variable), options.Headless, profile.Settings, log);
        var assets = new DataAssets(Path.Combine(AppContext.BaseDirectory, "assets"), log);

        var worldOptions = new WorldOptions { Log = log, Settings = profile.Settings, Assets = assets, CollectAfterLoads = true };
        return options.Headless ? RunHeadless(options, worldOptions, burst) : RunDesktop(options, worldOptions);
    }

    private static int RunDesktop(LaunchOptions options, WorldOptions worldOptions)
    {
        var world = new World(worldOptions);
        if (StartScene(world, options) is not { } start)
        {
            world.Dispose();
            return UnknownScene;
        }

        // Benches set this to time frames unheld by the 60-a-second cap; players never need it.
        var frameStats = Environment.GetEnvironmentVariable(FrameStatsVariable) == "1";
        var desktop = new DesktopOptions { Frames = options.Frames, ScreenshotPath = options.Screenshot, FrameStats = frameStats };
        AutoplayRun? autoplay = null;
        var exit = DesktopHost.Run(world, desktop, w => autoplay = Boot(w, start, options));
        return exit != 0 || autoplay is null ? exit : Finished(autoplay, world);
    }

    private static int RunHeadless(LaunchOptions options, WorldOptions worldOptions, SaveBurst? burst)
    {
        if (options.Screenshot is not null)
        {
            worldOptions.Log!.Warning("Screenshots need a window; --screenshot is ignored when running headless.");
        }

        var runner = new HeadlessRunner(options: worldOptions);
        var world = runner.World;
        // Listening until the world is torn down, so a signal during the quit path cannot cut it short.
        using var signals = QuitSignals.Listen(world.Application, world.Log);
        try
        {
            if (StartScene(world, options) is not { } start)
            {
                return UnknownScene;
            }

            var autoplay = Boot(world, start, options);
            world.Log.Info("Running headless; Ctrl+C or SIGTERM quits.");
            var frames = 0L;
            while (!world.Application.QuitRequested && (options.Frames is not { } limit || frames < limit))
            {
                runner.Step();
                burst?.Step();
                frames++;
            }

            burst?.Finish();
            world.Log.Info($"Ran {frames} frames headless.");
            return autoplay is null ? 0 : Finished(autoplay, world);
        }
        finally
        {
            runner.Dispose();
        }
    }

    /// <summary>Loads the start scene, or for an autoplay the level and its autopilot.</summary>
    private static AutoplayRun? Boot(World world, int start, LaunchOptions options)
    {
        if (options.Autoplay is { } level)
        {
            return AutoplayRun.Start(world, level);
        }

        world.LoadSceneNow(start);
        return null;
    }

    // A run cut short (a frame limit, the window closed, a signal) did not win.
    private static int Finished(AutoplayRun run, World world)
    {
        if (run.Outcome == AutopilotOutcome.Running)
        {
            world.Log.Warning($"Autoplay: level {run.Level} stopped before an outcome ({run.Pilot?.Status ?? "not started"}).");
        }

        return run.ExitCode;
    }

    private static int? StartScene(World world, LaunchOptions options)
    {
        GameScenes.Register(world.Scenes);
        if (options.Scene is null)
        {
            return 0;
        }

        var start = world.Scenes.IndexOf(options.Scene);
        if (start >= 0)
        {
            return start;
        }

        var names = Enumerable.Range(0, world.Scenes.Count).Select(world.Scenes.NameOf);
        world.Log.Error($"Unknown scene '{options.Scene}'. Scenes: {string.Join(", ", names)}.");
        return null;
    }
}
