using CashRoute.Engine.Audio;

namespace CashRoute.Engine.Tests.Audio;

public sealed class AudioPacerTests
{
    private const int Rate = 44100;
    private static readonly TimeSpan Latency = AudioPacer.DefaultLatency;
    private static readonly TimeSpan MixCost = TimeSpan.FromTicks(200); // 20 µs to mix one fill

    // ALSA's null device takes every fill at once: unpaced, its thread mixed flat out for the whole run.
    [Theory]
    [InlineData(64)]
    [InlineData(441)]
    [InlineData(1024)]
    [InlineData(4096)]
    public void Fills_OnADeviceThatTakesFramesAtOnce_StayWithinPlayingTimePlusTheLatency(int framesPerFill)
    {
        var clock = new StepClock();
        var pacer = new AudioPacer(Rate, Latency, clock);
        var seconds = 60;
        long frames = 0;

        while (clock.Elapsed < TimeSpan.FromSeconds(seconds))
        {
            clock.Advance(pacer.BeforeFill(framesPerFill));
            clock.Advance(MixCost);
            frames += framesPerFill;
            pacer.AfterFill();
        }

        var playing = (long)Rate * seconds;
        Assert.InRange(frames, playing - framesPerFill, playing + (long)(Latency.TotalSeconds * Rate) + framesPerFill);
    }

    // A sound card holds its thread while it plays; its clock may run a little off the system's. Waiting on it
    // would starve it, and a card a little fast would be starved more as the run goes on.
    [Theory]
    [InlineData(441, 0.0)]
    [InlineData(441, 0.005)]
    [InlineData(441, -0.005)]
    [InlineData(1024, 0.005)]
    public void Fills_OnADeviceThatPacesItself_AreNeverMadeToWait(int framesPerFill, double clockOffBy)
    {
        var clock = new StepClock();
        var pacer = new AudioPacer(Rate, Latency, clock);
        var held = TimeSpan.FromSeconds(framesPerFill / (Rate * (1.0 + clockOffBy))) - MixCost;
        var waited = TimeSpan.Zero;

        // The device fills its buffer of three periods first, one fill after another.
        for (var i = 0; i < 3; i++)
        {
            waited += pacer.BeforeFill(framesPerFill);
            clock.Advance(MixCost);
            pacer.AfterFill();
        }

        while (clock.Elapsed < TimeSpan.FromMinutes(10))
        {
            clock.Advance(held);
            waited += pacer.BeforeFill(framesPerFill);
            clock.Advance(MixCost);
            pacer.AfterFill();
        }

        Assert.Equal(TimeSpan.Zero, waited);
    }

    [Fact]
    public void Fills_AfterTheDeviceStalled_AreNotLetThroughInABurstToCatchUp()
    {
        var clock = new StepClock();
        var pacer = new AudioPacer(Rate, Latency, clock);
        _ = pacer.BeforeFill(441);
        pacer.AfterFill();

        clock.Advance(TimeSpan.FromSeconds(5));
        long free = 0;
        for (var fill = 0; fill < 10_000 && pacer.BeforeFill(441) == TimeSpan.Zero; fill++)
        {
            free += 441;
            pacer.AfterFill();
        }

        Assert.InRange(free, 0, (long)(Latency.TotalSeconds * Rate));
    }

    /// <summary>A clock that moves only when told.</summary>
    private sealed class StepClock : TimeProvider
    {
        private long _ticks;

        public TimeSpan Elapsed => TimeSpan.FromTicks(_ticks);

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => _ticks;

        public void Advance(TimeSpan by) => _ticks += by.Ticks;
    }
}
