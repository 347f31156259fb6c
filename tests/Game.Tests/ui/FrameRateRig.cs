using CashRoute.Engine;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Timing;
using CashRoute.Game.UI;

namespace CashRoute.Game.Tests.UI;

/// <summary>
/// A world on a hand-moved real-time clock, so frames can come at any rate, stall or jitter; the frame-rate
/// check is placed over a shadowed sun once the application clock reads <c>startAt</c> seconds.
/// </summary>
public sealed class FrameRateRig : IDisposable
{
    private readonly ManualClock _clock = new();

    public FrameRateRig(double startAt = 0.0)
    {
        var log = new Log();
        log.Attach(LogLines);
        World = new World(new WorldOptions { Log = log, Clock = _clock });
        RunFor(startAt, 1.0 / 60.0); // menus before the scene
        Sun = new SceneObject(World, "Sun").AddComponent<Light>();
        Sun.Shadows = ShadowKind.Soft;
        Check = new SceneObject(World, "Frame-rate check").AddComponent<RemoveShadowsInLowFps>();
        Check.MainDirectionalLight = Sun;
        Started = _clock.Seconds;
    }

    public World World { get; }

    public MemoryLogSink LogLines { get; } = new();

    public Light Sun { get; }

    public RemoveShadowsInLowFps Check { get; }

    /// <summary>The application clock when the check was placed.</summary>
    public double Started { get; }

    /// <summary>Seconds on the check's own clock: since it was placed.</summary>
    public double Own => _clock.Seconds - Started;

    public int Preset => GraphicsPreset.Of(World).Current;

    /// <summary>
    /// One frame that took <paramref name="seconds"/>, of which <paramref name="work"/> went on its own work
    /// before a wait for the cap (as a windowed host reports it; unreported, as a headless run).
    /// </summary>
    public void Frame(double seconds, double? work = null)
    {
        _clock.Advance(seconds);
        if (work is { } busy)
        {
            World.Clock.ReportFrameWork((float)busy);
        }

        World.RunFrame((float)seconds);
    }

    /// <summary>Steady frames for this long.</summary>
    public void RunFor(double seconds, double frameTime)
    {
        var end = _clock.Seconds + seconds - 1e-9;
        while (_clock.Seconds < end)
        {
            Frame(frameTime);
        }
    }

    /// <summary>
    /// Frames at a cap of <paramref name="rate"/> a second whose clock readings wander up to
    /// <paramref name="jitter"/> seconds either side of the cap's beat, as a capped loop's do; each reports
    /// <paramref name="work"/> seconds of its own when given.
    /// </summary>
    public void RunCapped(double seconds, double rate, double jitter, int seed, double? work = null)
    {
        var random = new Random(seed);
        var beat0 = _clock.Seconds;
        var last = beat0;
        for (var k = 1; k <= seconds * rate; k++)
        {
            var at = beat0 + (k / rate) + ((random.NextDouble() * 2.0 - 1.0) * jitter);
            Frame(at - last, work);
            last = at;
        }
    }

    public void Dispose() => World.Dispose();
}
