/*
 * Checks that a guard's arms and legs swing while it moves and hang still while it stands. The
 * constructor lays ground in a physics fixture, puts a guard at the origin and takes the WalkCycle
 * component from it. Tests set ScriptedInput, step the fixture's runner and read angles from the
 * limb pivots. Stride boils two seconds of movement down to extremes and a step count, which the
 * tests hold against limits, and AssertStill covers the resting pose. xUnit builds a new instance
 * for each case, so no pose carries over between cases.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Packages.Character;
using CashRoute.Packages.Tests.Support;

namespace CashRoute.Packages.Tests.Character;

public sealed class WalkCycleTests : IDisposable
{
    private readonly PhysicsFixture _fx = new();
    private readonly GuardController _guard;
    private readonly WalkCycle _walk;

    public WalkCycleTests()
    {
        _fx.Ground();
        _guard = _fx.Guard(Vector3.Zero);
        _walk = _guard.GetComponent<WalkCycle>()!;
    }

    [Fact]
    public void Limbs_StandingAndAfterStopping_HangStill()
    {
        _fx.Runner.StepSeconds(1f);
        AssertStill();

        _guard.ScriptedInput = -Vector3.UnitZ;
        _fx.Runner.StepSeconds(1f);
        Assert.True(_walk.Swing > 0.5f, $"running swings the limbs ({_walk.Swing})");
        _guard.ScriptedInput = Vector3.Zero;
        // The wait has to outlast the fading of the swing, because AssertStill wants Swing to be
        // exactly 0, not merely small.
        _fx.Runner.StepSeconds(1.5f);

        AssertStill();
    }

    [Theory]
    [InlineData(0.6f)]
    [InlineData(1f)]
    public void Limbs_WhileMoving_SwingEachArmAgainstItsLeg_AndTheLegsAgainstEachOther(float push)
    {
        var stride = Stride(push);

        Assert.True(stride.LegAmplitude > 10f, $"legs swing {stride.LegAmplitude}°");
        Assert.True(stride.ArmAmplitude > 5f, $"left arm swings {stride.ArmAmplitude}°");
        // Limbs on opposite sides give a negative product, such as 10 × −10 = −100. The limit is 1
        // and not 0 so that two small angles on the same side near the crossing still pass, such
        // as 0.9 × 0.9 = 0.81.
        Assert.True(stride.WorstLegPair < 1f, $"legs once swung the same way ({stride.WorstLegPair})");
        Assert.True(stride.WorstArmLeg < 1f, $"the left arm once swung with its leg ({stride.WorstArmLeg})");
        Assert.True(stride.Crossings >= 4, $"only {stride.Crossings} steps in two seconds");
    }

    [Fact]
    public void Limbs_Running_SwingWiderAndQuickerThanWalking()
    {
        var walk = Stride(0.6f);
        // Stride leaves the input pushed, so the guard is put back at the start before the run,
        // and both strides begin from the same place.
        _guard.Teleport(Vector3.Zero, -Vector3.UnitZ);
        var run = Stride(1f);

        Assert.True(run.LegAmplitude > walk.LegAmplitude * 1.3f, $"run {run.LegAmplitude}°, walk {walk.LegAmplitude}°");
        Assert.True(run.ArmAmplitude > walk.ArmAmplitude * 1.3f, $"run {run.ArmAmplitude}°, walk {walk.ArmAmplitude}°");
        Assert.True(run.Crossings > walk.Crossings, $"run {run.Crossings} steps, walk {walk.Crossings}");
    }

    public void Dispose() => _fx.Dispose();

    // How far a pivot is turned about X from hanging straight down, degrees (positive forward).
    private static float Angle(Transform? limb)
    {
        var q = limb!.LocalRotation;
        // A turn by t about X has X = sin(t/2) and W = cos(t/2), so twice the arctangent gives t
        // back: X 0.174 and W 0.985 give about 20°. This holds only while the pivot turns about X
        // alone.
        return 2f * MathF.Atan2(q.X, q.W) * 180f / MathF.PI;
    }

    private void AssertStill()
    {
        foreach (var limb in new[] { _walk.LeftLeg, _walk.RightLeg, _walk.LeftArm, _walk.RightArm })
        {
            Assert.InRange(Angle(limb), -0.01f, 0.01f);
        }

        Assert.Equal(0f, _walk.Swing);
    }

    // Moves the guard with a stick pushed this far, settles a second, then watches two seconds of stride.
    private (float LegAmplitude, float ArmAmplitude, float WorstLegPair, float WorstArmLeg, int Crossings) Stride(float push)
    {
        _guard.ScriptedInput = -Vector3.UnitZ * push;
        _fx.Runner.StepSeconds(1f);
        // The two products start at the lowest float because they are expected to be negative;
        // starting at 0 would report 0 as the worst even when all were below it.
        float leg = 0f, arm = 0f, legPair = float.MinValue, armLeg = float.MinValue;
        var crossings = 0;
        var last = Angle(_walk.LeftLeg);
        for (var frame = 0; frame < 120; frame++)
        {
            _fx.Runner.Step();
            var left = Angle(_walk.LeftLeg);
            var leftArm = Angle(_walk.LeftArm);
            leg = MathF.Max(leg, MathF.Abs(left));
            arm = MathF.Max(arm, MathF.Abs(leftArm));
            legPair = MathF.Max(legPair, left * Angle(_walk.RightLeg));
            armLeg = MathF.Max(armLeg, left * leftArm);
            // A frame at exactly 0 is not counted itself, so 3, 0, −2 makes one crossing, counted
            // at −2, and not two.
            crossings += MathF.Sign(left) != MathF.Sign(last) && left != 0f ? 1 : 0;
            last = left;
        }

        return (leg, arm, legPair, armLeg, crossings);
    }
}
