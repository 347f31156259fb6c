using CashRoute.Engine;
using CashRoute.Engine.Assets;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.Platform;
using CashRoute.Engine.Raylib.Window;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Core;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Kit.Startup;

namespace CashRoute;

/// <summary>Boots the game: profile folder, log, settings store, data assets, scenes, then the frame loop.</summary>
internal static class GameHost
{
    /// <summary>Exit code when <c>--scene</c> names no scene.</summary>
    public const int UnknownScene = 2;

    /// <summary>Set to 1, the window run logs its frame times and peak memory at the end, frames uncapped.</summary>
    public const string FrameStatsVariable = "CASHROUTE_FRAME_STATS";

    /// <summary>
    /// Starts what a run can start before its window is open, on the calling thread (a worker at start-up): for a
    /// window run, the profile, the world and its start scene on a worker of their own.
    /// </summary>
    public static Launch Begin(LaunchOptions options)
    {
        var log = Log.ToConsole();
        var start = StartScene(options, log);
        return new Launch(options, log, start, start is { } scene && !options.Headless ? WorldInTheMaking.Start(options, scene, log) : null);
    }

    /// <summary>Runs what <see cref="Begin"/> started, in <paramref name="ahead"/> when it is a window run (the window is closed otherwise).</summary>
    public static int Run(Launch launch, AheadWindow? ahead)
    {
        using (ahead)
        {
            if (launch.Start is not { } start)
            {
                return UnknownScene;
            }

            var options = launch.Options;
            if (launch.World is not { } world)
            {
                ahead?.Dispose();
                using var profile = OpenProfile(options, launch.Log);
                var burst = SaveBurst.FromEnvironment(Environment.GetEnvironmentVariable(SaveBurst.Variable), headless: true, profile.Settings, launch.Log);
                return RunHeadless(options, start, WorldOptionsFor(profile, launch.Log), burst);
            }

            return RunDesktop(options, world, launch.Log, ahead);
        }
    }

    /// <summary>
    /// The run's profile. An unattended play gets a copy in memory of the folder's settings: it drives the player's
    /// vehicle with their settings, yet whatever it wins or changes, and wherever it is cut short, it has written
    /// nothing of the player's.
    /// </summary>
    internal static Profile OpenProfile(LaunchOptions options, Log log)
    {
        var folder = DataFolder.Resolve(GameProduct.Product, options.DataDir);
        if (options.Autoplay is not null)
        {
            return Profile.InMemoryCopy(folder, log, f => $"{FirstLine(f)} (autoplay: nothing is saved).");
        }

        return Profile.Open(GameProduct.Product, folder, log, (f, temporary) => $"{FirstLine(f)}{(temporary ? " (temporary)" : string.Empty)}.");
    }

    internal static WorldOptions WorldOptionsFor(Profile profile, Log log)
    {
        var assets = new DataAssets(Path.Combine(AppContext.BaseDirectory, "assets"), log);
        return new WorldOptions { Log = log, Settings = profile.Settings, Assets = assets, CollectAfterLoads = true };
    }

    private static int RunDesktop(LaunchOptions options, WorldInTheMaking preparing, Log log, AheadWindow? ahead)
    {
        try
        {
            // Benches set this to time frames unheld by the 60-a-second cap; players never need it.
            var frameStats = Environment.GetEnvironmentVariable(FrameStatsVariable) == "1";
            var desktop = GameWindow.Options with
            {
                Frames = options.Frames,
                ScreenshotPath = options.Screenshot,
                FrameStats = frameStats,
                StagedStart = true,
                StartSettled = AfterFirstFrames.Open,
            };
            AutoplayRun? autoplay = null;
            World? made = null;
            var exit = DesktopHost.Run(
                log,
                () => made = preparing.World.GetAwaiter().GetResult(),
                desktop,
                w =>
                {
                    StartupCollections.Release();
                    autoplay = options.Autoplay is { } level ? AutoplayRun.Start(w, level) : null;
                },
                ahead);
            if (exit == DesktopHost.NoWindow)
            {
                made?.Dispose();
            }

            return exit != 0 || autoplay is null ? exit : Finished(autoplay, made!);
        }
        finally
        {
            // The world (and with it the settings) is closed by the window's run; the profile goes last, once
            // the worker is done with it, even when the worker failed (its exception is already on its way).
            preparing.Finish();
        }
    }

    private static int RunHeadless(LaunchOptions options, int start, WorldOptions worldOptions, SaveBurst? burst)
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
            GameScenes.Register(world.Scenes);
            var autoplay = Boot(world, start, options);
            StartupCollections.Release();
            AfterFirstFrames.Open();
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

        world.OpenSceneNow(start);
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

    private static string FirstLine(string folder) => $"CashRoute started (process {Environment.ProcessId}); profile in {folder}";

    private static int? StartScene(LaunchOptions options, Log log)
    {
        if (options.Scene is null)
        {
            return 0;
        }

        var start = GameScenes.Names.ToList().IndexOf(options.Scene);
        if (start >= 0)
        {
            return start;
        }

        log.Error($"Unknown scene '{LogText.Printable(options.Scene)}'. Scenes: {string.Join(", ", GameScenes.Names)}.");
        return null;
    }
}
