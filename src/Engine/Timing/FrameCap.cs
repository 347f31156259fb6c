namespace CashRoute.Engine.Timing;

/// <summary>
/// Holds a window's frames to a rate of its own, so each frame's work is known apart from the wait that
/// follows it: a machine that finishes a frame in 6 ms and one that needs all 16 ms both show 60 frames a
/// second, and only the work tells them apart.
/// </summary>
public sealed class FrameCap(IRealTimeClock clock, int framesPerSecond)
{
    private readonly double _beat = framesPerSecond > 0 ? 1.0 / framesPerSecond : 0.0;
    private double _began = clock.Seconds;

    /// <summary>Marks the start of a frame's work; call as each frame begins.</summary>
    public void FrameBegins() => _began = clock.Seconds;

    /// <summary>Real seconds of work since <see cref="FrameBegins"/>.</summary>
    public double Work => clock.Seconds - _began;

    /// <summary>Seconds still to wait for the frame to last one beat of the cap; 0 without a cap or once past it.</summary>
    public double WaitLeft => Math.Max(0.0, _beat - Work);
}
