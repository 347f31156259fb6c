using CashRoute.Engine.Input;
using CashRoute.Engine.Timing;

namespace CashRoute.Engine.Hosting;

/// <summary>
/// Drives a world without a window at a fixed frame time, for tests, bots and headless runs. Its clock
/// advances by the frame time, so runs repeat exactly.
/// </summary>
public sealed class HeadlessRunner : IDisposable
{
    private readonly ManualClock _clock;

    /// <summary>Builds a world on a manual clock and simulated keys; other options as given.</summary>
    public HeadlessRunner(float frameTime = 1f / 60f, WorldOptions? options = null)
    {
        if (!(frameTime > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(frameTime), "The frame time must be positive.");
        }

        FrameTime = frameTime;
        _clock = new ManualClock();
        Keys = new SimulatedInput();
        World = new World((options ?? new WorldOptions()) with { Clock = _clock, Input = Keys });
    }

    /// <summary>The world being driven.</summary>
    public World World { get; }

    /// <summary>Keys that tests and bots press.</summary>
    public SimulatedInput Keys { get; }

    /// <summary>Real seconds per frame.</summary>
    public float FrameTime { get; }

    /// <summary>Runs frames; stops early once the application asked to quit.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !World.Application.QuitRequested; i++)
        {
            _clock.Advance(FrameTime);
            World.RunFrame(FrameTime);
        }
    }

    /// <summary>Runs frames until the condition holds (checked before each frame); false if it never did.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            if (World.Application.QuitRequested)
            {
                return false;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Runs frames until this many game seconds passed; false if time stood still for <paramref name="maxFrames"/>.</summary>
    public bool StepSeconds(float gameSeconds, int maxFrames = 100_000)
    {
        var target = World.Clock.ElapsedPrecise + gameSeconds - 1e-6;
        return StepUntil(() => World.Clock.ElapsedPrecise >= target, maxFrames);
    }

    /// <summary>Quits the world: quit hooks, settings committed, scenes torn down.</summary>
    public void Dispose() => World.Dispose();
}
