namespace CashRoute.Engine.Raylib.Window;

/// <summary>How the desktop window opens and how long it runs.</summary>
public sealed record DesktopOptions
{
    /// <summary>The window's title: the game's name, which the engine leaves to the game.</summary>
    public required string Title { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>The smallest the player may make the window; 0 leaves that side free.</summary>
    public int MinimumWidth { get; init; }

    /// <inheritdoc cref="MinimumWidth"/>
    public int MinimumHeight { get; init; }

    /// <summary>Stop after this many frames; run until quit or the window closes when unset.</summary>
    public int? Frames { get; init; }

    /// <summary>Save the last frame (with <see cref="Frames"/>) or the first second's frame as a PNG here.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Measure rather than play: frames are not held to 60 a second, and at the end the log gets the frame
    /// times (median, 95th percentile, worst) and the process's peak memory.
    /// </summary>
    public bool FrameStats { get; init; }

    /// <summary>
    /// Show the interface first and the 3D view a few frames later, once each of its parts has been drawn out of
    /// sight, so that the first frame comes sooner and none after it is long.
    /// </summary>
    public bool StagedStart { get; init; }

    /// <summary>
    /// Called once, on the window's thread, when the start's heavy first frames are over: after the first frame,
    /// or with <see cref="StagedStart"/> once the whole 3D view has shown and its still surfaces have settled (a
    /// frame count, for a view with a camera from the first frame). Work that would slow those frames waits for it.
    /// </summary>
    public Action? StartSettled { get; init; }
}
