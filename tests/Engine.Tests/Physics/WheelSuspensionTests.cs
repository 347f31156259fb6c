/*
 * Tests WheelSuspension on a small van: what each wheel reports about the ground, how the load is
 * carried, and how drive, brake and steering move the body. Van builds the body and its four
 * wheels in the order of Corners, and the tests index the wheels by that order. Each test lets the
 * van drop and settle for a second or more before it measures or drives, because the van starts
 * above the ground. Drive and brake are set through SetAll and stay in force over the steps that
 * follow.
 */
using System.Numerics;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Physics;

public class WheelSuspensionTests
{
    /// <summary>
    /// Order matters: 0 and 1 are the front pair at -Z, 2 and 3 the rear pair, and even indexes are
    /// on the -X side. The kerb test and the steering test both rely on these indexes.
    /// </summary>
    private static readonly Vector3[] Corners =
    [
        new(-0.8f, -0.3f, -1.4f), new(0.8f, -0.3f, -1.4f), new(-0.8f, -0.3f, 1.4f), new(0.8f, -0.3f, 1.4f),
    ];

    /// <summary>
    /// The value is the index of the wheel that stands on the kerb; -1 means there is no kerb and
    /// all four wheels must report the ground.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(3)]
    public void Wheels_WhenResting_ReportTheColliderEachTouches(int wheelOnKerb)
    {
        using var w = new TestWorld();
        w.Ground(tag: "ps");
        if (wheelOnKerb >= 0)
        {
            // The wheel sits near the kerb's edge: most of the kerb is to its outside.
            var kerb = w.Box("Kerb", new Vector3(Corners[wheelOnKerb].X * 1.3f, 0.06f, Corners[wheelOnKerb].Z), new Vector3(0.6f, 0.12f, 1f));
            kerb.Tag = "kerb";
        }

        var (_, wheels) = Van(w);
        w.Runner.StepSeconds(2f);

        for (var i = 0; i < wheels.Length; i++)
        {
            Assert.True(wheels[i].TryGetContact(out var hit), $"wheel {i} grounded");
            Assert.True(wheels[i].TouchesGround);
            Assert.Equal(i == wheelOnKerb ? "kerb" : "ps", hit.Surface.Tag);
            Assert.True(hit.Load > 0f && hit.Normal.Y > 0.99f, $"wheel {i}: force {hit.Load}, normal {hit.Normal}");
        }
    }

    [Fact]
    public void Van_WhenResting_CarriesItsWeightOnItsSuspension()
    {
        using var w = new TestWorld();
        w.Ground(tag: "ps");
        var (van, wheels) = Van(w);

        w.Runner.StepSeconds(3f);

        // A wheel without contact adds nothing, so a lifted wheel shows up as missing load. The
        // sum should be 1200 × 9.81 = 11772, within 2 percent or about 235.
        var load = wheels.Sum(wheel => wheel.TryGetContact(out var hit) ? hit.Load : 0f);
        Assert.Equal(van.Mass * 9.81f, load, van.Mass * 9.81f * 0.02f);
        Assert.InRange(van.Velocity.Length(), 0f, 0.05f);
        wheels[0].GetWheelPose(out var position, out _);
        // A wheel standing on ground at y = 0 has its centre one radius up, here 0.35 give or take
        // 0.02.
        Assert.InRange(position.Y, wheels[0].Radius - 0.02f, wheels[0].Radius + 0.02f);
    }

    [Fact]
    public void Van_WhenThrownIntoTheAir_ReportsNoGround()
    {
        using var w = new TestWorld();
        w.Ground(tag: "ps");
        var (van, wheels) = Van(w);
        w.Runner.StepSeconds(2f);

        van.Velocity = new Vector3(0f, 12f, 0f);
        // The van has settled first, so the contacts exist and have to be cleared. Twenty steps at
        // 12 upwards lift it by roughly 3.5, far beyond the reach of the wheels.
        w.Step(20);

        Assert.All(wheels, wheel =>
        {
            Assert.False(wheel.TouchesGround);
            Assert.False(wheel.TryGetContact(out _));
        });
    }

    [Fact]
    public void Van_WhenDrivenThenBraked_AcceleratesThenStops()
    {
        using var w = new TestWorld();
        // The default slab of 40 ends 20 from the centre, which the van could reach while driving
        // and braking; this one ends at 100.
        w.Ground(size: 200f, tag: "ps");
        var (van, wheels) = Van(w);
        w.Runner.StepSeconds(1f);
        var start = van.Transform.Position;

        SetAll(wheels, motor: 400f, brake: 0f);
        w.Runner.StepSeconds(3f);
        var forwardSpeed = Vector3.Dot(van.Velocity, van.Transform.Forward);
        // Four wheels at 400 with a radius of 0.35 give about 4570 of thrust, or 3.8 per second
        // gained on a mass of 1200. That is about 11 after 3 s without losses, so 4 leaves a wide
        // margin.
        Assert.True(forwardSpeed > 4f, $"speed {forwardSpeed}");
        Assert.True(Vector3.Dot(van.Transform.Position - start, van.Transform.Forward) > 5f);
        Assert.True(wheels[0].RevolutionsPerMinute > 0f);

        SetAll(wheels, motor: 0f, brake: 3000f);
        w.Runner.StepSeconds(4f);

        Assert.InRange(van.Velocity.Length(), 0f, 0.1f);
        Assert.All(wheels, wheel => Assert.InRange(wheel.RevolutionsPerMinute, -1f, 1f));
    }

    [Fact]
    public void Van_WhenSteering_TurnsTowardsTheSteeredSide()
    {
        using var w = new TestWorld();
        w.Ground(size: 200f, tag: "ps");
        var (van, wheels) = Van(w);
        w.Runner.StepSeconds(1f);

        SetAll(wheels, motor: 300f, brake: 0f);
        // Only the front pair steers, and a positive angle means right, towards +X, for a van that
        // faces -Z.
        wheels[0].SteeringAngle = wheels[1].SteeringAngle = 20f;
        w.Runner.StepSeconds(3f);

        Assert.True(van.Transform.Position.X > 1f, $"van at {van.Transform.Position}, steering right");
        Assert.True(van.AngularVelocity.Y < 0f, "turning right is clockwise seen from above");
    }

    /// <summary>A 1.2-tonne box on four wheels (front two at −Z) just above the ground.</summary>
    private static (PhysicsBody Body, WheelSuspension[] Wheels) Van(TestWorld w)
    {
        var van = w.Box("Van", new Vector3(0f, 1f, 0f), new Vector3(1.8f, 0.6f, 4f));
        var body = van.Body(mass: 1200f, gravity: true);
        // ToArray is needed because Select is lazy: without it, each pass over the wheels would
        // create four new wheel objects under the van.
        var wheels = Corners.Select((corner, i) =>
        {
            var obj = w.Object($"Wheel{i}", van);
            obj.Transform.LocalPosition = corner;
            var wheel = obj.AddComponent<WheelSuspension>();
            wheel.Radius = 0.35f;
            return wheel;
        }).ToArray();
        return (body, wheels);
    }

    /// <summary>
    /// Overwrites both torques on each wheel, so a call that brakes also ends the earlier drive;
    /// steering angles are left as they are.
    /// </summary>
    private static void SetAll(WheelSuspension[] wheels, float motor, float brake)
    {
        foreach (var wheel in wheels)
        {
            wheel.DriveTorque = motor;
            wheel.BrakeTorque = brake;
        }
    }
}
