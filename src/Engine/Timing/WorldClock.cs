namespace CashRoute.Engine.Timing;

/// <summary>
/// Frame timing. The frame time step is the real frame time, clamped, times the clock speed: at scale 0
/// physics, game-time waits and countdowns stand still while per-frame code keeps running.
/// </summary>
public sealed class WorldClock(IRealTimeClock clock)
{
    private float _timeScale = 1f;

    /// <summary>Game seconds this frame (scaled).</summary>
    public float FrameSeconds { get; private set; }

    /// <summary>Real seconds this frame, clamped to <see cref="LongestFrameSeconds"/>, unscaled.</summary>
    public float RealFrameSeconds { get; private set; }

    /// <summary>Game seconds since start-up (scaled).</summary>
    public float Elapsed => (float)ElapsedPrecise;

    /// <summary>Game seconds since start-up, in double precision.</summary>
    public double ElapsedPrecise { get; private set; }

    /// <summary>Unscaled, clamped seconds summed over frames.</summary>
    public double RealElapsed { get; private set; }

    /// <summary>The real-time clock: seconds since start-up, unscaled and unclamped.</summary>
    public float SecondsSinceStart => (float)clock.Seconds;

    /// <summary>
    /// Real seconds the previous frame spent on its own work (stepping, drawing, presenting) before any wait for
    /// the frame cap; NaN where the host does not measure it (headless runs), whose frames never wait.
    /// </summary>
    public float FrameWorkSeconds { get; private set; } = float.NaN;

    /// <summary>Frames begun so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The fixed physics step in game seconds.</summary>
    public float FixedStepSeconds { get; set; } = 1f / 60f;

    /// <summary>The longest real frame time counted, so a stall does not jump the game.</summary>
    public float LongestFrameSeconds { get; set; } = 0.1f;

    /// <summary>The factor from real to game time; negative or non-finite values are taken as 0.</summary>
    public float Speed
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Called by a host that holds frames to a cap, once a frame is done and before it waits.</summary>
    public void ReportFrameWork(float seconds) => FrameWorkSeconds = float.IsFinite(seconds) && seconds >= 0f ? seconds : float.NaN;

    internal void BeginFrame(float realDeltaSeconds)
    {
        FrameCount++;
        var real = float.IsFinite(realDeltaSeconds) ? Math.Clamp(realDeltaSeconds, 0f, LongestFrameSeconds) : 0f;
        RealFrameSeconds = real;
        FrameSeconds = real * _timeScale;
        RealElapsed += real;
        ElapsedPrecise += FrameSeconds;
    }
}
