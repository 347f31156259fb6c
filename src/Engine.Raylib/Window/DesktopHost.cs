using System.Diagnostics;
using System.Globalization;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Platform;
using CashRoute.Engine.Raylib.Audio;
using CashRoute.Engine.Raylib.Drawing;
using CashRoute.Engine.Raylib.Input;
using CashRoute.Engine.Raylib.Scene;
using CashRoute.Engine.Timing;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Window;

/// <summary>
/// Runs a world in a native window: 1280×720 to start, resizable, 60 frames a second, F11 for full screen.
/// Closing the window, SIGTERM, SIGINT and SIGHUP quit through the application, so quit hooks run and the
/// settings store is committed.
/// </summary>
public static class DesktopHost
{
    private const int ScreenshotFrameWithoutLimit = 60;
    private const int CappedFramesPerSecond = 60;

    /// <summary>Exit code when the window cannot be opened.</summary>
    public const int NoWindow = 3;

    /// <summary>Exit code when a screenshot was asked for and not written.</summary>
    public const int ScreenshotNotWritten = 4;

    /// <summary>
    /// Opens the window, wires drawing and input into the world, calls <paramref name="boot"/>, then runs frames.
    /// SIGTERM, SIGINT and SIGHUP quit as closing the window does. Answers the process exit code: 0, or
    /// <see cref="NoWindow"/> or <see cref="ScreenshotNotWritten"/>.
    /// </summary>
    public static int Run(World world, DesktopOptions options, Action<World> boot) => Run(world.Log, () => world, options, boot);

    /// <summary>
    /// As <see cref="Run(World, DesktopOptions, Action{World})"/>, for a world that is still being made (on another
    /// thread, say) while the window opens: <paramref name="world"/> is called once the window, the drawing
    /// caches and the sound device are ready, and the signals are listened to from then on. Until then problems
    /// go to <paramref name="log"/>.
    /// </summary>
    public static int Run(Log log, Func<World> world, DesktopOptions options, Action<World> boot) => Run(log, world, options, boot, null);

    /// <summary>
    /// As <see cref="Run(Log, Func{World}, DesktopOptions, Action{World})"/>, in the window <paramref name="ahead"/>
    /// opened hidden beforehand on this thread (given the run's size and title, and shown now), or in one opened
    /// here when there is none.
    /// </summary>
    public static int Run(Log log, Func<World> world, DesktopOptions options, Action<World> boot, AheadWindow? ahead)
    {
        ArgumentNullException.ThrowIfNull(options);

        // The sound device opens on a worker while the window opens, or, with a window opened ahead, while the
        // renderer is set up: neither needs the other.
        var audio = Task.Run(() => RaylibAudioOutput.Create(log));
        if (ahead?.TakeFor(options) != true)
        {
            OpenWindow(options, hidden: false);
        }

        var windowOpen = options.FrameStats ? SecondsSinceStart() : 0.0;
        if (!RL.IsWindowReady())
        {
            log.Error("The window could not be opened (no display?). Run with --headless to play without one.");
            audio.GetAwaiter().GetResult().Dispose();
            world();
            return NoWindow;
        }

        RL.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not a quit key.
        RL.SetTargetFPS(0); // the loop holds the cap itself, so that it knows each frame's work apart from its wait
        bool? screenshotSaved;
        try
        {
            screenshotSaved = RunInWindow(log, world, options, boot, windowOpen, audio);
        }
        finally
        {
            RL.CloseWindow();
        }

        if (options.ScreenshotPath is null || screenshotSaved == true)
        {
            return 0;
        }

        if (screenshotSaved is null)
        {
            log.Error($"No screenshot was taken: the run ended before frame {ScreenshotFrame(options)}.");
        }

        return ScreenshotNotWritten;
    }

    /// <summary>Opens the window, hidden or not, when the display can be reached; true when it is ready.</summary>
    internal static bool OpenWindow(DesktopOptions options, bool hidden)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(hidden ? ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow : ConfigFlags.ResizableWindow);
        using (var display = DisplayProbe.Connect())
        {
            if (display.Reachable)
            {
                RL.InitWindow(options.Width, options.Height, options.Title);
            }
        }

        if (RL.IsWindowReady())
        {
            FitToMonitor(options);
        }

        // The window library keeps the flags of an earlier window (one opened hidden ahead, say): a window asked
        // for in sight is shown whatever they hold.
        if (!hidden && RL.IsWindowReady() && RL.IsWindowHidden())
        {
            RL.ClearWindowState(ConfigFlags.HiddenWindow);
        }

        return RL.IsWindowReady();
    }

    /// <summary>Holds the window to its smallest size and, on a monitor smaller than the size asked for, shrinks it to fit.</summary>
    internal static void FitToMonitor(DesktopOptions options)
    {
        var monitor = RL.GetCurrentMonitor();
        var (width, height) = WindowFit.Size(options, RL.GetMonitorWidth(monitor), RL.GetMonitorHeight(monitor));
        RL.SetWindowMinSize(Math.Max(1, options.MinimumWidth), Math.Max(1, options.MinimumHeight));
        if (width != RL.GetScreenWidth() || height != RL.GetScreenHeight())
        {
            RL.SetWindowSize(width, height);
        }
    }

    // The desktop's window manager holds the window to its smallest size; without one (or with one that ignores
    // the hint) the window is put back.
    private static void KeepToSmallest(DesktopOptions options)
    {
        var (width, height) = (RL.GetScreenWidth(), RL.GetScreenHeight());
        if (!RL.IsWindowFullscreen() && (width < options.MinimumWidth || height < options.MinimumHeight))
        {
            RL.SetWindowSize(Math.Max(width, options.MinimumWidth), Math.Max(height, options.MinimumHeight));
        }
    }

    // GPU resources are released here, before the window (and its GL context) closes. The caches are made, and
    // the interface's first draws warmed, before the world is asked for, while it may still be being built.
    private static bool? RunInWindow(Log log, Func<World> makeWorld, DesktopOptions options, Action<World> boot, double windowOpen, Task<RaylibAudioOutput> opening)
    {
        using var textures = new TextureCache();
        using var fonts = new FontCache(log);
        using var renderer = new RaylibFrameRenderer(RenderPasses.Scene(textures, fonts, options.StagedStart), RenderPasses.Overlay(fonts));
        FirstDrawWarmUp.Run();
        var audio = opening.GetAwaiter().GetResult();
        World world;
        try
        {
            world = makeWorld();
            world.TakeOver(); // it may have been made on another thread; it is stepped on this one
        }
        catch
        {
            audio.Dispose();
            throw;
        }

        var worldReady = options.FrameStats ? SecondsSinceStart() : 0.0;

        // Listening until the world is torn down, so a signal never cuts the quit path short.
        using var signals = QuitSignals.Listen(world.Application, world.Log);
        if (options.FrameStats)
        {
            world.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Start-up: the window was open {windowOpen:0.000} s and the world ready {worldReady:0.000} s after start."));
        }

        world.Renderer = renderer;
        world.TextMeasurer = fonts;
        world.Input.Source = new RaylibInputSource();
        world.Screen.Resize(RL.GetScreenWidth(), RL.GetScreenHeight());
        audio.AttachTo(world);
        if (!RL.IsGamepadAvailable(0))
        {
            world.Log.Info("No gamepad connected: keyboard and mouse only (a pad plugged in later works too).");
        }

        try
        {
            boot(world);
            Loop(world, renderer, options);
        }
        finally
        {
            world.Dispose();
            world.Renderer = null;
        }

        return renderer.ScreenshotSaved;
    }

    private static void Loop(World world, RaylibFrameRenderer renderer, DesktopOptions options)
    {
        var frames = 0L;
        var stats = options.FrameStats ? new FrameStats() : null;
        var realClock = new StopwatchClock();
        var clock = new FrameClock(realClock);
        var cap = new FrameCap(realClock, options.FrameStats ? 0 : CappedFramesPerSecond);
        var startFrames = StartFrames(options);

        // A scene's build between two frames is not game time, or the frame after it would jump ahead.
        void SkipLoad(Engine.Scenes.Scene scene) => clock.Skip();
        world.Scenes.Opened += SkipLoad;
        try
        {
            while (!world.Application.QuitRequested && (options.Frames is not { } limit || frames < limit))
            {
                cap.FrameBegins();
                if (RL.WindowShouldClose())
                {
                    world.Application.Quit();
                    break;
                }

                if (RL.IsKeyPressed(KeyboardKey.F11))
                {
                    RL.ToggleBorderlessWindowed();
                    world.Screen.IsFullScreen = !world.Screen.IsFullScreen;
                }

                if (RL.IsWindowResized())
                {
                    KeepToSmallest(options);
                }

                world.Screen.Resize(RL.GetScreenWidth(), RL.GetScreenHeight());
                frames++;
                if (options.ScreenshotPath is { } path && frames == ScreenshotFrame(options))
                {
                    renderer.ScreenshotPath = path;
                }

                var step = clock.NextFrame();
                stats?.Begin();
                world.RunFrame(step);
                stats?.End(step);
                world.Clock.ReportFrameWork((float)cap.Work);
                if (cap.WaitLeft > 0.0)
                {
                    RL.WaitTime(cap.WaitLeft);
                }

                if (frames == 1)
                {
                    // Play starts once the first frame is on the screen: its uploads and first-time work are
                    // not game time either, so the second frame does not catch up on them.
                    clock.Skip();
                    world.Log.Info($"First frame drawn {SecondsSinceStart(renderer.FirstPresentedAt ?? DateTime.Now):0.000} s after start.");
                }

                if (frames == startFrames)
                {
                    options.StartSettled?.Invoke();
                }

                if (stats?.FirstFramesDone == true)
                {
                    world.Log.Info(stats.FirstFrames());
                }
            }
        }
        finally
        {
            world.Scenes.Opened -= SkipLoad;
        }

        if (stats is not null)
        {
            world.Log.Info(stats.Summary());
        }
    }

    /// <summary>
    /// The frame the start's heavy first frames are over on: the first frame, or for a staged start the frame by
    /// which the whole 3D view has shown and its still surfaces have settled into their squares (a couple a frame).
    /// </summary>
    internal static int StartFrames(DesktopOptions options) =>
        options.StagedStart ? SceneStages.FramesToShow + (2 * StillSurfaces.SettleFrames) : 1;

    // From the process's start, as the system counts it, so the whole start-up of the runtime is in it.
    private static double SecondsSinceStart() => SecondsSinceStart(DateTime.Now);

    private static double SecondsSinceStart(DateTime at) => (at - Process.GetCurrentProcess().StartTime).TotalSeconds;

    private static long ScreenshotFrame(DesktopOptions options) => options.Frames ?? ScreenshotFrameWithoutLimit;
}
