using CashRoute.Engine;
using CashRoute.Engine.Assets;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.Platform;
using CashRoute.Engine.Raylib.Window;
using CashRoute.Engine.Settings;
using CashRoute.Game.Scenes;

namespace CashRoute;

/// <summary>Boots the game: profile folder, log, settings store, data assets, scenes, then the frame loop.</summary>
internal static class GameHost
{
    public static int Run(LaunchOptions options)
    {
        var dataDir = DataFolder.Resolve(options.DataDir);
        var log = Log.ToConsole();
        using var logFile = OpenLogFile(dataDir, log);
        using var settings = SettingsStore.Open(Path.Combine(dataDir, DataFolder.SettingsFileName), log);
        var assets = new DataAssets(Path.Combine(AppContext.BaseDirectory, "assets"), log);

        var worldOptions = new WorldOptions { Log = log, Settings = settings, Assets = assets };
        return options.Headless ? RunHeadless(options, worldOptions) : RunDesktop(options, worldOptions);
    }

    private static int RunDesktop(LaunchOptions options, WorldOptions worldOptions)
    {
        var world = new World(worldOptions);
        var start = StartScene(world, options);
        if (start < 0)
        {
            world.Dispose();
            return 2;
        }

        var desktop = new DesktopOptions { Frames = options.Frames, ScreenshotPath = options.Screenshot };
        return DesktopHost.Run(world, desktop, w => w.LoadSceneNow(start));
    }

    private static int RunHeadless(LaunchOptions options, WorldOptions worldOptions)
    {
        if (options.Screenshot is not null)
        {
            worldOptions.Log!.Warning("Screenshots need a window; --screenshot is ignored when running headless.");
        }

        using var runner = new HeadlessRunner(options: worldOptions);
        var world = runner.World;
        var start = StartScene(world, options);
        if (start < 0)
        {
            return 2;
        }

        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            world.Application.Quit();
        };

        world.LoadSceneNow(start);
        var frames = 0L;
        while (!world.Application.QuitRequested && (options.Frames is not { } limit || frames < limit))
        {
            runner.Step();
            frames++;
        }

        world.Log.Info($"Ran {frames} frames headless.");
        return 0;
    }

    private static int StartScene(World world, LaunchOptions options)
    {
        GameScenes.Register(world.Scenes);
        var start = options.Scene is null ? 0 : world.Scenes.IndexOf(options.Scene);
        if (start < 0)
        {
            world.Log.Error($"There is no scene named '{options.Scene}'.");
        }

        return start;
    }

    private static FileLogSink? OpenLogFile(string dataDir, Log log)
    {
        try
        {
            var sink = new FileLogSink(Path.Combine(dataDir, DataFolder.LogFileName));
            log.Attach(sink);
            return sink;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Cannot write the log file in '{dataDir}' ({ex.Message}); logging to the console only.");
            return null;
        }
    }
}
