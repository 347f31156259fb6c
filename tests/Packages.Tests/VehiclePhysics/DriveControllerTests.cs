/*
 * Drives the game's van through a headless physics world and checks what its controller does with
 * speed, gears, brakes, steering and handbrake. A test lays a ground slab, places the van, sets
 * ScriptedInput (or presses keys on the runner) and then steps the world; the assertions read the
 * controller, its wheels and its transform. Input has no effect until the world is stepped. The
 * van faces −Z, so runs start at a positive Z to leave ground ahead.
 */
using System.Numerics;
using CashRoute.Engine.Input;
using CashRoute.Packages.Tests.Support;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Packages.Tests.VehiclePhysics;

public sealed class DriveControllerTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of this class for each test case, so no bodies
    /// carry over from one world to the next.
    /// </summary>
    private readonly PhysicsFixture _fx = new();

    [Theory]
    [InlineData(25f)]
    [InlineData(12f)]
    public void Van_WithFullThrottleOnFlatGround_SettlesNearItsTopSpeed(float topSpeed)
    {
        // The slab is centred on the origin and reaches from Z = 700 to −700. Starting at 650
        // leaves 1350 m ahead, while 23 s at 25 m/s covers no more than 575 m.
        _fx.Ground(width: 40f, length: 1400f);
        var van = _fx.Van(new Vector3(0f, 0f, 650f), VehicleTuning.Default with { TopSpeed = topSpeed });
        van.ScriptedInput = new DriveInput(1f, 0f, 0f, false);

        _fx.Runner.StepSeconds(22f);
        var before = van.CurrentSpeed;
        _fx.Runner.StepSeconds(1f);

        Assert.InRange(van.CurrentSpeed, topSpeed * 0.95f, topSpeed);
        // Being near the top speed is not enough: a change of at most 0.05 m/s over the last
        // second shows that the speed has levelled out.
        Assert.InRange(van.CurrentSpeed - before, -0.05f, 0.05f);
        Assert.Equal(van.CurrentSpeed * 3.6f, van.SpeedKmh, 3);
        // The same gear is expected for 12 and 25 m/s, so the shift points have to follow TopSpeed
        // rather than sit at fixed speeds.
        Assert.Equal(5, van.CurrentGear);
    }

    [Fact]
    public void Van_WhenItsEngineStops_RollsToRestOnItsBrakes()
    {
        _fx.Ground(length: 400f);
        var van = _fx.Van(new Vector3(0f, 0f, 150f));
        van.ScriptedInput = new DriveInput(1f, 0f, 0f, false);
        Assert.True(_fx.Runner.StepUntil(() => van.CurrentSpeed > 12f, 60 * 10));

        van.StopEngine();

        Assert.True(_fx.Runner.StepUntil(() => MathF.Abs(van.CurrentSpeed) < 0.02f, 60 * 15), $"still at {van.CurrentSpeed} m/s");
        // A speed near zero may be only a passing moment, so the position is compared again two
        // seconds later to show that the van stays put.
        var stopped = van.Transform.Position;
        _fx.Runner.StepSeconds(2f);
        Assert.False(van.IsEngineRunning);
        Assert.Equal(0, van.CurrentGear);
        Assert.True(Vector3.Distance(stopped, van.Transform.Position) < 0.02f);
    }

    [Fact]
    public void Van_WhenDisabledAtSpeed_LetsGoOfTheThrottle_AndHoldsItsBrakesUntilStill()
    {
        _fx.Ground(length: 300f);
        var van = _fx.Van(new Vector3(0f, 0f, 100f));
        van.ScriptedInput = new DriveInput(1f, 0f, 0f, false);
        Assert.True(_fx.Runner.StepUntil(() => van.CurrentSpeed > 6f, 60 * 10));

        van.Enabled = false;

        Assert.True(_fx.Runner.StepUntil(() => MathF.Abs(van.CurrentSpeed) < 0.02f, 60 * 5), $"still at {van.CurrentSpeed} m/s");
        _fx.Runner.StepSeconds(1f); // It rocks back on its springs after the stop.
        var parked = van.Transform.Position;
        _fx.Runner.StepSeconds(3f);
        Assert.True(Vector3.Distance(parked, van.Transform.Position) < 0.01f, $"moved from {parked} to {van.Transform.Position}");
        // Each wheel still has the full brake torque and no drive after the van has come to rest,
        // though the controller is disabled.
        Assert.All(van.Wheels, w => Assert.Equal((0f, van.Tuning.BrakeTorque), (w.DriveTorque, w.BrakeTorque)));
    }

    [Fact]
    public void Van_HoldingTheBrake_SlowsFirst_ThenBacksUpNoFasterThanItsReverseSpeed()
    {
        _fx.Ground(length: 300f);
        var van = _fx.Van(new Vector3(0f, 0f, 100f));
        van.ScriptedInput = new DriveInput(1f, 0f, 0f, false);
        Assert.True(_fx.Runner.StepUntil(() => van.CurrentSpeed > 8f, 60 * 10));

        van.ScriptedInput = new DriveInput(0f, 1f, 0f, false);
        _fx.Runner.Step(10);
        // Shortly after the brake goes on, the van must still roll forwards in a forward gear: the
        // brake input means reverse only once the speed is gone.
        Assert.InRange(van.CurrentSpeed, 2f, 8f);
        Assert.True(van.CurrentGear > 0);

        _fx.Runner.StepSeconds(8f);
        // Backward speed is negative, so the lower bound is the full reverse speed and the upper
        // one 90% of it. A reverse speed of 5 would allow −5 to −4.5.
        Assert.InRange(van.CurrentSpeed, -van.Tuning.ReverseSpeed, -van.Tuning.ReverseSpeed * 0.9f);
        Assert.Equal(-1, van.CurrentGear);
    }

    [Fact]
    public void Van_SteeringRight_TurnsRight_WithLessLockAtSpeed()
    {
        _fx.Ground(width: 400f, length: 400f);
        var van = _fx.Van(Vector3.Zero);
        van.ScriptedInput = new DriveInput(0f, 0f, 1f, false);
        // The lock is first measured without throttle, as the reference that the angle at speed is
        // compared with.
        _fx.Runner.StepSeconds(1f);
        var standingLock = van.SteeringAngle;

        van.ScriptedInput = new DriveInput(1f, 0f, 1f, false);
        Assert.True(_fx.Runner.StepUntil(() => van.CurrentSpeed > 8f, 60 * 15));

        Assert.Equal(van.Tuning.MaxSteeringAngle, standingLock, 1);
        // The lower bound makes sure that the wheels still point right, the upper one that at
        // least a tenth of the standing lock is gone.
        Assert.InRange(van.SteeringAngle, 1f, standingLock * 0.9f);
        Assert.Equal(van.SteeringAngle, van.Wheels[0].SteeringAngle);
        Assert.True(van.Body().AngularVelocity.Y < -0.3f, $"yaw rate {van.Body().AngularVelocity.Y}: turning right is clockwise seen from above");
    }

    [Fact]
    public void Van_LiftingOffAtTenMetresASecond_CoastsToAStopWithinThirtyMetres()
    {
        _fx.Ground(length: 400f);
        var van = _fx.Van(new Vector3(0f, 0f, 150f));
        van.ScriptedInput = new DriveInput(1f, 0f, 0f, false);
        Assert.True(_fx.Runner.StepUntil(() => van.CurrentSpeed >= 10f, 60 * 10));
        var liftedAt = van.Transform.Position;

        // Unlike StopEngine, this leaves the engine running, so the test measures coasting and not
        // the stop with the engine off.
        van.ScriptedInput = DriveInput.None;

        Assert.True(_fx.Runner.StepUntil(() => MathF.Abs(van.CurrentSpeed) < 0.05f, 60 * 10), $"still at {van.CurrentSpeed} m/s");
        var coasted = Vector3.Distance(liftedAt, van.Transform.Position);
        // From 10 m/s, stopping in 15 to 30 m means a mean deceleration of about 3.3 to 1.7 m/s²
        // (v² / 2d). The lower bound rejects a van that brakes hard when the throttle is released.
        Assert.InRange(coasted, 15f, 30f);
        Assert.True(van.IsEngineRunning);
    }

    [Theory]
    [InlineData(14f)]
    [InlineData(8f)]
    public void Van_WithTheHandbrakeInATurn_LocksAndSlidesItsTailAndTurnsFasterThanWithout(float speed)
    {
        _fx.Ground(width: 300f, length: 400f);
        // Both vans share one world and start 120 m apart, so they get the same steps without
        // meeting.
        var plain = _fx.Van(new Vector3(-60f, 0f, 150f));
        var pulled = _fx.Van(new Vector3(60f, 0f, 150f));
        plain.ScriptedInput = pulled.ScriptedInput = new DriveInput(1f, 0f, 0f, false);
        Assert.True(_fx.Runner.StepUntil(() => plain.CurrentSpeed >= speed && pulled.CurrentSpeed >= speed, 60 * 10));
        var headings = (Heading(plain), Heading(pulled));

        // Throttle and steering are the same for both vans from here on; only the handbrake
        // differs, so it accounts for the difference in turn.
        plain.ScriptedInput = new DriveInput(0f, 0f, 1f, false);
        pulled.ScriptedInput = new DriveInput(0f, 0f, 1f, true);
        var rearSlip = 0f;
        var rearSpin = 0f;
        for (var frame = 0; frame < 45; frame++)
        {
            _fx.Runner.Step();
            pulled.Wheels[2].TryGetContact(out var hit);
            rearSlip = MathF.Max(rearSlip, MathF.Abs(hit.SidewaysSlip));
            // The rear wheels get five frames to lock, during which the peak is held at zero. From
            // then on any spin of wheel 2 or 3 is kept, and the final check demands exactly none.
            rearSpin = frame < 5 ? 0f : MathF.Max(rearSpin, MathF.Abs(pulled.Wheels[2].RevolutionsPerMinute) + MathF.Abs(pulled.Wheels[3].RevolutionsPerMinute));
        }

        var plainTurn = Turned(headings.Item1, Heading(plain));
        var pulledTurn = Turned(headings.Item2, Heading(pulled));
        Assert.True(pulledTurn > plainTurn * 1.3f, $"turned {pulledTurn:F2} rad with the handbrake, {plainTurn:F2} without");
        Assert.True(rearSlip > 1.5f, $"the rear tyres slid sideways at up to {rearSlip:F2} m/s");
        Assert.Equal(0f, rearSpin);
    }

    [Theory]
    [InlineData("key W", 1f, 0f, 0f, false)]
    [InlineData("key Up", 1f, 0f, 0f, false)]
    [InlineData("right trigger", 0.6f, 0f, 0f, false)]
    [InlineData("key S", 0f, 1f, 0f, false)]
    [InlineData("key Down", 0f, 1f, 0f, false)]
    [InlineData("left trigger", 0f, 0.7f, 0f, false)]
    [InlineData("key A", 0f, 0f, -1f, false)]
    [InlineData("key Right", 0f, 0f, 1f, false)]
    [InlineData("left stick", 0f, 0f, -0.5f, false)]
    [InlineData("key Space", 0f, 0f, 0f, true)]
    [InlineData("button South", 0f, 0f, 0f, true)]
    public void PlayerInput_FromKeysAndGamepad_BecomesDriving(string control, float throttle, float brake, float steer, bool handbrake)
    {
        _fx.Ground();
        // No ScriptedInput is set here, so the controller takes its input from the runner's keys
        // and gamepad.
        var van = _fx.Van(Vector3.Zero);
        var keys = _fx.Runner.Keys;
        switch (control)
        {
            case "right trigger": keys.SetAxis(GamepadAxis.RightTrigger, throttle); break;
            case "left trigger": keys.SetAxis(GamepadAxis.LeftTrigger, brake); break;
            case "left stick": keys.SetAxis(GamepadAxis.LeftX, steer); break;
            case "button South": keys.PressButton(GamepadButton.South); break;
            // The rest of the name after "key " is the enum member, so "key Up" presses Key.Up.
            default: keys.Press(Enum.Parse<Key>(control["key ".Length..])); break;
        }

        _fx.Runner.Step();

        // Analogue values must arrive unscaled: a trigger at 0.6 gives throttle 0.6, and a stick
        // at −0.5 gives steer −0.5.
        Assert.Equal(new DriveInput(throttle, brake, steer, handbrake), van.AppliedInput);
    }

    [Fact]
    public void Handbrake_LocksTheRearWheelsAndCutsTheirDrive()
    {
        _fx.Ground();
        var van = _fx.Van(Vector3.Zero);
        // Full throttle is held together with the handbrake, so zero drive at the rear can only
        // come from the handbrake cutting it.
        van.ScriptedInput = new DriveInput(1f, 0f, 0f, true);

        _fx.Runner.Step();

        Assert.All(van.Wheels.Skip(2), w => Assert.True(w.DriveTorque == 0f && w.BrakeTorque > van.Tuning.BrakeTorque));
        // Wheels 2 and 3 are the rear pair. Their grip must drop below the front's both sideways
        // and lengthwise, which lets the tail slide.
        Assert.All(van.Wheels.Skip(2), w => Assert.True(w.SidewaysGrip.Stiffness < van.Wheels[0].SidewaysGrip.Stiffness));
        Assert.All(van.Wheels.Skip(2), w => Assert.True(w.LengthwiseGrip.Stiffness < van.Wheels[0].LengthwiseGrip.Stiffness));
        Assert.All(van.Wheels.Take(2), w => Assert.Equal(0f, w.BrakeTorque));
    }

    [Fact]
    public void WheelVisuals_FollowTheirWheelsSteeringAndSpin()
    {
        _fx.Ground(length: 200f);
        var van = _fx.Van(Vector3.Zero);
        var visuals = van.Wheels.Select((w, i) => new Engine.SceneObject(_fx.World, $"Drawn wheel {i}", van.Transform).Transform).ToArray();
        van.SetWheelVisuals(visuals[0], visuals[1], visuals[2], visuals[3]);
        // Throttle and steering together make the wheels roll as well as turn, so a visual that
        // copied only one of the two would fail.
        van.ScriptedInput = new DriveInput(0.5f, 0f, 1f, false);

        _fx.Runner.StepSeconds(1.5f);

        for (var i = 0; i < 4; i++)
        {
            van.Wheels[i].GetWheelPose(out var position, out var rotation);
            Assert.True(Vector3.Distance(position, visuals[i].Position) < 1e-4f);
            // A quaternion and its negative are the same rotation, hence the absolute value. A dot
            // product of 0.9999 allows about 1.6 degrees of difference.
            Assert.True(MathF.Abs(Quaternion.Dot(rotation, visuals[i].Rotation)) > 0.9999f);
        }

        // The local X axis is the one the wheel spins about, so rolling leaves it unchanged and
        // only steering shows in it. A dot product of −0.2 with the van's forward needs about 11.5
        // degrees of lock.
        var frontAxle = Vector3.Transform(Vector3.UnitX, visuals[0].Rotation);
        var rearAxle = Vector3.Transform(Vector3.UnitX, visuals[2].Rotation);
        Assert.True(Vector3.Dot(frontAxle, van.Transform.Forward) < -0.2f, "a front wheel steered right turns its axle back");
        Assert.True(MathF.Abs(Vector3.Dot(rearAxle, van.Transform.Forward)) < 0.01f, "rear wheels do not steer");
    }

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Zero when facing −Z and growing to the right: facing +X gives π/2.
    /// </summary>
    private static float Heading(DriveController van) => MathF.Atan2(van.Transform.Forward.X, -van.Transform.Forward.Z);

    /// <summary>
    /// The remainder wraps the difference into −π to π, so crossing the seam does not count as a
    /// full turn: from 3.1 to −3.1 gives about 0.08, not 6.2. A turn of more than π would read as
    /// the shorter way round.
    /// </summary>
    private static float Turned(float from, float to) => MathF.Abs(MathF.IEEERemainder(to - from, 2f * MathF.PI));
}
