using CashRoute.Engine.Rendering;

namespace CashRoute.Game.Tests.UI;

public sealed class RemoveShadowsInLowFpsTests
{
    [Theory]
    [InlineData(60, 0.0, 3, ShadowKind.Soft, true)]
    [InlineData(100, 0.0, 3, ShadowKind.Soft, true)]
    [InlineData(44, 0.0, 2, ShadowKind.None, false)]
    [InlineData(28, 0.0, 0, ShadowKind.None, false)]
    [InlineData(60, 40.0, 3, ShadowKind.Soft, true)]
    [InlineData(44, 40.0, 2, ShadowKind.None, false)]
    [InlineData(28, 40.0, 0, ShadowKind.None, false)]
    public void Decision_FiveSecondsAfterItsOwnStart_KeepsOrLowersTheCostByTheMeasuredRate(int rate, double startAt, int preset, ShadowKind shadows, bool enabled)
    {
        using var rig = new FrameRateRig(startAt);

        rig.RunFor(4.4, 1.0 / rate);
        Assert.Equal((3, ShadowKind.Soft, true), (rig.Preset, rig.Sun.Shadows, rig.Check.Enabled));

        rig.RunFor(1.2, 1.0 / rate);
        Assert.Equal((preset, shadows, enabled), (rig.Preset, rig.Sun.Shadows, rig.Check.Enabled));
        var said = rig.LogLines.Lines.Where(l => l.Message.Contains("shadows off", StringComparison.Ordinal)).Select(l => l.Message);
        Assert.Equal(enabled ? [] : [$"{rate} frames a second: shadows off, graphics preset {GraphicsPreset.Names[preset]}."], said);

        // Decided once: a later slump changes nothing more.
        rig.RunFor(3.0, 1.0 / 20.0);
        Assert.Equal((preset, shadows), (rig.Preset, rig.Sun.Shadows));
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(3.9)]
    [InlineData(4.2)]
    [InlineData(4.45)]
    public void LongStall_OnA60FpsMachine_IsLeftOutOfTheMeasure_AndShadowsStay(double stallAt)
    {
        using var rig = new FrameRateRig(12.0);

        rig.RunFor(stallAt, 1.0 / 60.0);
        rig.Frame(1.3); // a load or a hitch, longer than two windows
        rig.RunFor(8.0, 1.0 / 60.0);

        Assert.Equal((3, ShadowKind.Soft, true), (rig.Preset, rig.Sun.Shadows, rig.Check.Enabled));
    }

    [Fact]
    public void LongStall_OnASlowMachine_StillEndsInADecisionOnItsRealRate()
    {
        using var rig = new FrameRateRig();

        rig.RunFor(4.3, 1.0 / 40.0);
        rig.Frame(1.3);
        Assert.Equal(3, rig.Preset); // no decision on the stall

        rig.RunFor(1.0, 1.0 / 40.0);
        Assert.Equal((2, ShadowKind.None, false), (rig.Preset, rig.Sun.Shadows, rig.Check.Enabled));
    }

    [Fact]
    public void EveryFrameLongerThanAWindow_IsAMachineThatSlow_AndGetsTheCheapestPreset()
    {
        using var rig = new FrameRateRig();

        rig.RunFor(4.8, 0.7);
        Assert.Equal(3, rig.Preset);
        rig.RunFor(1.5, 0.7);

        Assert.Equal((0, ShadowKind.None, false), (rig.Preset, rig.Sun.Shadows, rig.Check.Enabled));
    }

    // Each window's ends fall on a frame of the cap's beat, so jitter puts that frame either side of the end
    // and a window counts 29, 30 or 31 frames; counted as exactly half a second, 29 would read 58.
    public static TheoryData<double, int> CapRuns()
    {
        var runs = new TheoryData<double, int> { { 0.0, 0 } };
        // Each seed gives another repeatable jitter pattern. With the even run at 0 that makes
        // thirteen cases.
        for (var seed = 1; seed <= 12; seed++)
        {
            runs.Add(0.002, seed);
        }

        return runs;
    }

    [Theory]
    [MemberData(nameof(CapRuns))]
    public void SteadyAtTheFrameCap_ForHalfAMinute_KeepsShadowsAndPreset(double jitter, int seed)
    {
        using var rig = new FrameRateRig(7.3);

        rig.RunCapped(30.0, 60.0, jitter, seed);

        Assert.Equal((3, ShadowKind.Soft, true), (rig.Preset, rig.Sun.Shadows, rig.Check.Enabled));
    }

    // A machine whose frame takes 6 ms of work, held to 60 by the cap, with the beats a loaded desktop misses:
    // the count reads 53 to 59 frames a second, the work says the machine has room to spare.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void CappedAt60_OnAFastMachineThatMissesBeats_KeepsShadowsAndPreset(int seed)
    {
        using var rig = new FrameRateRig(3.0);
        var random = new Random(seed);

        for (var frame = 0; frame < 600; frame++)
        {
            var missed = random.Next(8) == 0;
            rig.Frame((missed ? 2.0 : 1.0) / 60.0 + ((random.NextDouble() - 0.5) * 0.004), work: 0.006);
        }

        Assert.Equal((3, ShadowKind.Soft, true), (rig.Preset, rig.Sun.Shadows, rig.Check.Enabled));
    }

    [Theory]
    [InlineData(0.020, 1.0 / 50.0, 2)] // never reaches the cap: its frames are all work
    [InlineData(0.017, 1.0 / 58.0, 2)]
    [InlineData(0.040, 1.0 / 25.0, 0)]
    public void OnAMachineWhoseWorkIsSlow_LowersThePresetByTheWork(double work, double frame, int preset)
    {
        using var rig = new FrameRateRig(3.0);

        for (var t = 0.0; t < 6.0; t += frame)
        {
            rig.Frame(frame, work);
        }

        Assert.Equal((preset, ShadowKind.None, false), (rig.Preset, rig.Sun.Shadows, rig.Check.Enabled));
    }

    [Fact]
    public void FramesAlternatingLongStallsAndQuickFrames_StillReachADecision_OnTheCheapestPreset()
    {
        using var rig = new FrameRateRig();

        for (var t = 0.0; t < 8.0; t += 0.7)
        {
            rig.Frame(0.6);
            rig.Frame(0.1);
        }

        Assert.Equal((0, ShadowKind.None, false), (rig.Preset, rig.Sun.Shadows, rig.Check.Enabled));
    }
}
