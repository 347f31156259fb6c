using System.Diagnostics;
using CashRoute.Engine.Raylib.Audio;
using CashRoute.Engine.Raylib.Drawing;
using CashRoute.Engine.Raylib.Input;
using CashRoute.Engine.Raylib.Scene;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Window;

/// <summary>
/// Runs a world in a native window: 1280×720 to start, resizable, 60 frames a second, F11 for full screen.
/// Closing the window quits through the application, so quit hooks run and the settings store is committed.
/// </summary>
public static class DesktopHost
{
    private const int ScreenshotFrameWithoutLimit = 60;

    /// <summary>Opens the window, wires drawing and input into the world, calls <paramref name="boot"/>, then runs frames.</summary>
    public static int Run(World world, DesktopOptions options, Action<World> boot)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(options.Width, options.Height, options.Title);
        if (!RL.IsWindowReady())
        {
            world.Log.Error("The window could not be opened (no display?). Run with --headless to play without one.");
            return 3;
        }

        RL.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not a quit key.
        RL.SetTargetFPS(60);
        try
        {
            RunInWindow(world, options, boot);
        }
        finally
        {
            RL.CloseWindow();
        }

        return 0;
    }

    // GPU resources are released here, before the window (and its GL context) closes.
    private static void RunInWindow(World world, DesktopOptions options, Action<World> boot)
    {
        using var textures = new TextureCache();
        using var fonts = new FontCache(world.Log);
        using var renderer = new RaylibFrameRenderer(RenderPasses.Scene(textures, fonts), RenderPasses.Overlay(fonts));
        world.Renderer = renderer;
        world.TextMeasurer = fonts;
        world.Input.Source = new RaylibInputSource();
        world.Screen.Resize(RL.GetScreenWidth(), RL.GetScreenHeight());
        RaylibAudioOutput.Create(world.Log).AttachTo(world);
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
    }

    private static void Loop(World world, RaylibFrameRenderer renderer, DesktopOptions options)
    {
        var frames = 0L;
        while (!world.Application.QuitRequested && (options.Frames is not { } limit || frames < limit))
        {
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

            world.Screen.Resize(RL.GetScreenWidth(), RL.GetScreenHeight());
            frames++;
            if (options.ScreenshotPath is { } path && frames == (options.Frames ?? ScreenshotFrameWithoutLimit))
            {
                renderer.ScreenshotPath = path;
            }

            world.RunFrame(RL.GetFrameTime());
            if (frames == 1)
            {
                var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
                world.Log.Info($"First frame drawn {sinceStart.TotalSeconds:0.000} s after start.");
            }
        }
    }
}
