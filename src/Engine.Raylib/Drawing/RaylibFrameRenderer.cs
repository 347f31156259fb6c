using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Drawing;

/// <summary>
/// Draws each frame: the scene passes (3D, then UI) before the GUI hooks run, the overlay passes (the GUI
/// they recorded) after, then an optional screenshot, then the swap.
/// </summary>
internal sealed class RaylibFrameRenderer(IReadOnlyList<IRenderPass> scenePasses, IReadOnlyList<IRenderPass> overlayPasses) : IFrameRenderer, IDisposable
{
    /// <summary>When set, the next frame is saved to this PNG path and the request cleared.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Whether the last screenshot asked for was written: null until one was attempted.</summary>
    public bool? ScreenshotSaved { get; private set; }

    /// <summary>True once a frame has been presented.</summary>
    public bool HasPresented { get; private set; }

    /// <summary>When the first frame was presented (local time), or null before.</summary>
    public DateTime? FirstPresentedAt { get; private set; }

    public void BeginDrawing(World world)
    {
        // No clear of the window: the scene pass goes first and covers all of it (with its own clear, or the
        // stretched picture), and a software renderer would spend a millisecond clearing what is then covered.
        RL.BeginDrawing();
        foreach (var pass in scenePasses)
        {
            pass.Draw(world);
        }
    }

    public void EndDrawing(World world)
    {
        foreach (var pass in overlayPasses)
        {
            pass.Draw(world);
        }

        if (ScreenshotPath is { } path)
        {
            ScreenshotPath = null;
            ScreenshotSaved = Screenshot.Save(path, world.Log);
        }

        RL.EndDrawing();
        FirstPresentedAt ??= DateTime.Now;
        HasPresented = true;
        foreach (var pass in scenePasses)
        {
            pass.AfterPresent();
        }
    }

    public void Dispose()
    {
        foreach (var pass in scenePasses.Concat(overlayPasses))
        {
            pass.Dispose();
        }
    }
}
