/*
 * Drives box-shaped bodies into walls, ground and trigger zones, and checks which contacts get
 * reported and with what values. Each test builds its own TestWorld with the PhysicsScene helpers,
 * attaches a contact log before the first step, sets a velocity and then steps the world. The
 * assertions read the logs only after stepping, because contacts arise from the simulation and not
 * from the setup calls.
 */
using System.Numerics;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Physics;

public class CollisionTests
{
    [Theory]
    [InlineData(5f)]
    [InlineData(2f)]
    public void Body_WhenDrivenIntoAWall_RaisesOneCollisionOnEachSideWithTheImpactSpeed(float speed)
    {
        using var w = new TestWorld();
        var wall = w.Box("Wall", new Vector3(3f, 0f, 0f), new Vector3(1f, 4f, 4f));
        var wallLog = wall.Log();
        var car = w.Box("Car", Vector3.Zero);
        var carLog = car.Log();
        car.Body(mass: 1000f).Velocity = new Vector3(speed, 0f, 0f);

        // The car's front face starts at x = 0.5 and the wall's near face is at 2.5, so the gap of
        // 2 closes in 0.4 s at speed 5 and in 1 s at speed 2, both within the 3 s.
        w.Runner.StepSeconds(3f);

        var hit = Assert.Single(carLog.Collisions);
        Assert.Same(wall, hit.SceneObject);
        Assert.Null(hit.PhysicsBody);
        Assert.Equal(speed, hit.RelativeVelocity.Length(), 1);
        Assert.True(hit.RelativeVelocity.X > 0f, "this body's velocity minus the wall's");
        Assert.True(hit.Normal.X < -0.9f, $"normal {hit.Normal} points from the wall towards the car");
        var back = Assert.Single(wallLog.Collisions);
        Assert.Same(car, back.SceneObject);
        Assert.Equal(-hit.RelativeVelocity, back.RelativeVelocity);
    }

    [Fact]
    public void Collision_WhenThePairSeparatesAndTouchesAgain_BeginsAgain()
    {
        using var w = new TestWorld();
        w.Box("Wall", new Vector3(3f, 0f, 0f), new Vector3(1f, 4f, 4f));
        var car = w.Box("Car", Vector3.Zero);
        var carLog = car.Log();
        var rb = car.Body();

        rb.Velocity = new Vector3(4f, 0f, 0f);
        w.Runner.StepSeconds(1.5f);
        // Backing off for 0.5 s at speed 4 opens a gap of about 2, which the last run closes again
        // in about 0.5 s of its 1.5 s.
        rb.Velocity = new Vector3(-4f, 0f, 0f);
        w.Runner.StepSeconds(0.5f);
        rb.Velocity = new Vector3(4f, 0f, 0f);
        w.Runner.StepSeconds(1.5f);

        Assert.Equal(["Collision:Wall", "Collision:Wall"], carLog.Lines);
    }

    [Fact]
    public void Body_WhenItLandsAndLies_RaisesOneCollisionWithTheGround()
    {
        using var w = new TestWorld();
        w.Ground();
        var crate = w.Box("Crate", new Vector3(0f, 2f, 0f));
        var log = crate.Log();
        crate.Body(gravity: true);

        w.Runner.StepSeconds(4f);

        var landing = Assert.Single(log.Collisions);
        Assert.True(landing.Normal.Y > 0.9f, $"normal {landing.Normal}");
        // The crate's underside falls 1.5, so the ideal impact speed is sqrt(2 × 9.81 × 1.5),
        // about 5.42; the accepted range is -5.72 to -4.
        Assert.InRange(landing.RelativeVelocity.Y, -MathF.Sqrt(2f * 9.81f * 1.5f) - 0.3f, -4f);
    }

    [Fact]
    public void Physics_WhenTimeScaleIsZero_MovesNothingAndRaisesNoContact()
    {
        using var w = new TestWorld();
        w.Box("Wall", new Vector3(3f, 0f, 0f), new Vector3(1f, 4f, 4f));
        w.Box("Zone", new Vector3(1.5f, 0f, 0f), new Vector3(0.5f, 4f, 4f), trigger: true);
        var car = w.Box("Car", Vector3.Zero);
        var log = car.Log();
        car.Body(gravity: true).Velocity = new Vector3(5f, 0f, 0f);
        w.Step();
        var before = car.Transform.Position;

        w.World.Clock.Speed = 0f;
        // At normal speed these 120 steps would last 2 s, long enough for the car to reach both
        // the zone and the wall.
        w.Step(120);

        Assert.Equal(before, car.Transform.Position);
        Assert.Empty(log.Lines);
    }
}
