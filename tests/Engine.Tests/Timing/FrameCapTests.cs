/*
 * Checks how FrameCap splits a frame into work done and wait left, and how a world passes reported
 * work on to its next frame, with clocks moved by hand.
 */
using CashRoute.Engine.Timing;

namespace CashRoute.Engine.Tests.Timing;

public sealed class FrameCapTests
{
    [Theory]
    [InlineData(60, 0.006, 0.006, 1.0 / 60.0 - 0.006)]
    [InlineData(60, 0.020, 0.020, 0.0)] // past the beat: no wait, the frame is all work
    [InlineData(0, 0.006, 0.006, 0.0)] // uncapped
    public void AFrame_SaysItsWorkAndTheWaitLeftToTheBeat(int rate, double busy, double work, double wait)
    {
        var clock = new ManualClock();
        // Starts away from zero, so work measured from the clock's origin would come out as 3.006
        // instead of 0.006.
        clock.Advance(3.0);
        var cap = new FrameCap(clock, rate);

        cap.FrameBegins();
        clock.Advance(busy);

        Assert.Equal(work, cap.Work, 9);
        Assert.Equal(wait, cap.WaitLeft, 9);
    }

    [Theory]
    [InlineData(0.004f, 0.004f)]
    [InlineData(-1f, float.NaN)]
    [InlineData(float.PositiveInfinity, float.NaN)]
    public void ReportedWork_IsKeptForTheNextFrame_AndNonsenseIsUnknown(float reported, float kept)
    {
        using var world = new World(new WorldOptions { Clock = new ManualClock() });
        Assert.True(float.IsNaN(world.Clock.FrameWorkSeconds)); // a headless host reports none

        world.Clock.ReportFrameWork(reported);
        world.RunFrame(1f / 60f);

        // Assert.Equal takes NaN as equal to NaN, so the unknown cases need no branch.
        Assert.Equal(kept, world.Clock.FrameWorkSeconds);
    }
}
