/*
 * Pins the pure calculations behind vehicle sound: engine revs and pitch from speed, gear and
 * pedal, squeal from wheel slip, and knock volume and weight from impact strength. Most
 * expectations are ranges or comparisons, which leaves the curves free to be tuned as long as
 * their shape holds.
 */
using CashRoute.Game.Audio;

namespace CashRoute.Game.Tests.Audio;

public class VehicleSoundMixTests
{
    private const float Top = 25f;
    private const float Back = 6f;
    /// <summary>
    /// Gears are taken as equal slices of the top speed, so gear g covers speeds from (g - 1) *
    /// Band to g * Band.
    /// </summary>
    private const float Band = Top / VehicleSoundMix.Gears;

    [Fact]
    public void Revs_WhenStandingStill_IdleAtTheIdlePitchAndRiseWhenBlipped()
    {
        var idle = VehicleSoundMix.Revs(0f, 0, 0f, Top, Back);
        var blipped = VehicleSoundMix.Revs(0f, 0, 1f, Top, Back);

        Assert.Equal(0f, idle);
        Assert.Equal(VehicleSoundMix.IdlePitch, VehicleSoundMix.EnginePitch(idle));
        Assert.InRange(blipped, 0.2f, 0.5f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void Revs_WithinAGear_RiseWithSpeedAndWithThePedal(int gear)
    {
        // Samples a tenth and nine tenths of the way through the gear; for gear 3 that is 2.1 and
        // 2.9 bands.
        var low = (gear - 1 + 0.1f) * Band;
        var high = (gear - 1 + 0.9f) * Band;

        var slow = VehicleSoundMix.Revs(low, gear, 0.5f, Top, Back);
        var fast = VehicleSoundMix.Revs(high, gear, 0.5f, Top, Back);
        var pushed = VehicleSoundMix.Revs(high, gear, 1f, Top, Back);

        Assert.True(fast > slow + 0.3f, $"{slow} -> {fast}");
        Assert.True(pushed > fast);
        Assert.True(VehicleSoundMix.EnginePitch(fast) > VehicleSoundMix.EnginePitch(slow));
        Assert.InRange(VehicleSoundMix.EnginePitch(pushed), VehicleSoundMix.IdlePitch, VehicleSoundMix.RedlinePitch);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void Revs_OnAShiftUp_DropAndClimbAgain(int gear)
    {
        // The speed where this gear's band ends and the next begins. Sampling 0.05 to either side
        // keeps speed nearly equal, so the drop in revs comes from the gear change.
        var shift = gear * Band;

        var before = VehicleSoundMix.Revs(shift - 0.05f, gear, 1f, Top, Back);
        var after = VehicleSoundMix.Revs(shift + 0.05f, gear + 1, 1f, Top, Back);
        var later = VehicleSoundMix.Revs(shift + (0.5f * Band), gear + 1, 1f, Top, Back);

        Assert.True(before - after > 0.5f, $"{before} -> {after}");
        Assert.True(later > after);
    }

    [Fact]
    public void Revs_InReverse_RiseWithTheSpeedBackwards()
    {
        // Speed and gear are both negative here, so revs have to follow the size of the speed, not
        // its sign.
        Assert.True(VehicleSoundMix.Revs(-5f, -1, 0f, Top, Back) > VehicleSoundMix.Revs(-1f, -1, 0f, Top, Back) + 0.4f);
    }

    /// <summary>
    /// Equal bounds demand an exact value. The 3.25 pair shows that the direction of slip is
    /// ignored, and NaN must give silence, not a NaN volume.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.8f, 0f, 0f)]
    [InlineData(VehicleSoundMix.GripSlip, 0f, 0f)]
    [InlineData(3.25f, 0.4f, 0.6f)]
    [InlineData(-3.25f, 0.4f, 0.6f)]
    [InlineData(VehicleSoundMix.FullSlip, 1f, 1f)]
    [InlineData(20f, 1f, 1f)]
    [InlineData(float.NaN, 0f, 0f)]
    public void SquealVolume_ByTheSlip_IsSilentWhileGrippingAndFullWhileSliding(float slip, float least, float most)
    {
        Assert.InRange(VehicleSoundMix.SquealVolume(slip), least, most);
    }

    /// <summary>
    /// Weight picks the thud: 0 light, 1 medium, 2 heavy. An infinite strength still counts as
    /// heavy but gets volume 0, so the two results have to be handled separately.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0f, 0)]
    [InlineData(2f, 0.2f, 0.35f, 0)]
    [InlineData(6f, 0.45f, 0.65f, 1)]
    [InlineData(VehicleSoundMix.HeaviestKnock, 1f, 1f, 2)]
    [InlineData(40f, 1f, 1f, 2)]
    [InlineData(float.PositiveInfinity, 0f, 0f, 2)]
    public void KnockVolume_ByTheStrength_GrowsFromABumpToACrash(float strength, float least, float most, int weight)
    {
        Assert.InRange(VehicleSoundMix.KnockVolume(strength), least, most);
        Assert.Equal(weight, VehicleSoundMix.KnockWeight(strength));
    }
}
