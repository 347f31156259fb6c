/*
 * Checks how PhysicsBody behaves with each collider shape, as a static or kinematic support, under
 * script moves and pushes, and as a compound of child colliders, and also how PhysicsWorld
 * raycasts treat triggers. Each test builds a fresh TestWorld, adds objects and bodies through the
 * PhysicsScene helpers, advances it by steps or seconds and compares transforms and velocities
 * with values worked out by hand. Gravity is off unless a test asks for it, so in the push and
 * teleport tests the velocity comes only from what the test sets.
 */
using System.Numerics;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Physics;

public class PhysicsBodyTests
{
    /// <summary>
    /// The expected height is half the shape's height, since the ground surface is at y = 0: 0.5
    /// for the box and sphere, 1 for the cylinder and capsule, which are 2 tall.
    /// </summary>
    [Theory]
    [InlineData("box", false, 0.5f)]
    [InlineData("sphere", false, 0.5f)]
    [InlineData("cylinder", false, 1f)]
    [InlineData("capsule", false, 1f)]
    [InlineData("box", true, 0.5f)]
    public void DroppedBody_WhenItFallsOnTheGround_ComesToRestOnIt(string shape, bool meshGround, float restHeight)
    {
        using var w = new TestWorld();
        if (meshGround)
        {
            w.Object("Ground").AddComponent<MeshCollider>().Mesh = Mesh.Plane(40f, 40f);
        }
        else
        {
            w.Ground();
        }

        var obj = w.Object("Dropped");
        obj.Transform.Position = new Vector3(0f, 3f, 0f);
        switch (shape)
        {
            case "box": obj.AddComponent<BoxCollider>(); break;
            case "sphere": obj.AddComponent<SphereCollider>(); break;
            case "cylinder": obj.AddComponent<CylinderCollider>(); break;
            case "capsule": obj.AddComponent<CapsuleCollider>(); break;
        }

        var rb = obj.Body(gravity: true);
        rb.RotationLocked = shape == "capsule"; // An upright capsule only stays upright when held so.

        w.Runner.StepSeconds(3f);

        // The tolerance is lopsided: a body may sink 0.03 into the ground but hover only 0.01
        // above it.
        Assert.InRange(obj.Transform.Position.Y, restHeight - 0.03f, restHeight + 0.01f);
        Assert.InRange(rb.Velocity.Length(), 0f, 0.05f);
        Assert.InRange(MathF.Abs(obj.Transform.Position.X) + MathF.Abs(obj.Transform.Position.Z), 0f, 0.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Support_WhenStaticOrKinematic_StaysPutUnderALoad(bool kinematic)
    {
        using var w = new TestWorld();
        var support = w.Box("Support", new Vector3(0f, 1f, 0f));
        if (kinematic)
        {
            // Gravity is requested on purpose: a kinematic body must ignore it as well as the
            // load, or the exact position check below fails.
            support.Body(gravity: true, kinematic: true);
        }

        var load = w.Box("Load", new Vector3(0f, 3f, 0f));
        load.Body(mass: 50f, gravity: true);

        w.Runner.StepSeconds(2f);

        Assert.Equal(new Vector3(0f, 1f, 0f), support.Transform.Position);
        // The support's top is at 1.5 and the load's half height is 0.5, so the load rests with
        // its centre at 2.
        Assert.InRange(load.Transform.Position.Y, 1.97f, 2.01f);
    }

    [Fact]
    public void KinematicBody_WhenMovedByScript_PushesWhatItMeets()
    {
        using var w = new TestWorld();
        var pusher = w.Box("Pusher", new Vector3(-2f, 0f, 0f));
        pusher.Body(kinematic: true);
        var crate = w.Box("Crate", Vector3.Zero);
        crate.Body();

        for (var i = 0; i < 60; i++)
        {
            // Sixty moves of 0.05 carry the pusher from x = -2 to x = 1. It meets the crate at
            // about x = -1, after some 20 steps, and pushes it for the rest.
            pusher.Transform.Position += new Vector3(0.05f, 0f, 0f);
            w.Step();
        }

        Assert.InRange(pusher.Transform.Position.X, 0.99f, 1.01f);
        // Two unit boxes that just touch have centres 1 apart, so 0.9 allows for a little overlap
        // while they are in contact.
        Assert.True(crate.Transform.Position.X > pusher.Transform.Position.X + 0.9f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void DynamicBody_WhenScriptSetsItsPosition_TeleportsAndKeepsItsVelocity()
    {
        using var w = new TestWorld();
        var obj = w.Box("Mover", Vector3.Zero);
        var rb = obj.Body();
        rb.Velocity = new Vector3(0f, 0f, -2f);
        w.Step(10);

        var target = new Vector3(10f, 5f, 0f);
        obj.Transform.Position = target;
        // The ten earlier steps moved the body to about z = -0.33. The teleport puts it back at z
        // = 0, and this one step must carry it on to -2/60, about -0.033, which shows that the
        // velocity survived the jump.
        w.Step();

        Assert.Equal(target.Z - (2f / 60f), obj.Transform.Position.Z, 3);
        Assert.Equal(target.X, obj.Transform.Position.X, 3);
        Assert.Equal(-2f, rb.Velocity.Z, 3);
    }

    [Theory]
    [InlineData(PushKind.Continuous)]
    [InlineData(PushKind.ContinuousIgnoringMass)]
    [InlineData(PushKind.Instant)]
    [InlineData(PushKind.InstantIgnoringMass)]
    public void AddForce_WhenGivenInEachMode_ChangesVelocityByThatMode(PushKind mode)
    {
        const float mass = 4f;
        var push = new Vector3(12f, 0f, 0f);
        using var w = new TestWorld();
        var rb = w.Box("Crate", Vector3.Zero).Body(mass);
        // One step runs first, so the push acts on a body that has already been through the
        // simulation and the next step alone accounts for the change in velocity.
        w.Step();

        rb.Push(push, mode);
        w.Step();

        var dt = w.World.Clock.FixedStepSeconds;
        // With a push of 12, mass 4 and a step of 1/60 s, the results are 0.05 for Continuous, 0.2
        // for ContinuousIgnoringMass, 3 for Instant and 12 for InstantIgnoringMass, which falls to
        // the default arm. Only the continuous modes scale with the step length.
        var expected = mode switch
        {
            PushKind.Continuous => push.X * dt / mass,
            PushKind.ContinuousIgnoringMass => push.X * dt,
            PushKind.Instant => push.X / mass,
            _ => push.X,
        };
        Assert.Equal(expected, rb.Velocity.X, 4);
    }

    [Fact]
    public void AddForceAtPosition_WhenOffTheCentre_AlsoTurnsTheBody()
    {
        using var w = new TestWorld();
        var obj = w.Box("Crate", Vector3.Zero);
        var rb = obj.Body();
        w.Step();

        // The push is along -Z at 0.5 to the +X side of the centre. The torque is the cross
        // product of offset and push, (0, 0.5, 0), so the turn must be positive about Y, while
        // mass 1 gives a linear speed of exactly 1 along -Z.
        rb.PushAt(new Vector3(0f, 0f, -1f), new Vector3(0.5f, 0f, 0f), PushKind.Instant);
        w.Step();

        Assert.Equal(-1f, rb.Velocity.Z, 3);
        Assert.True(rb.AngularVelocity.Y > 0.1f, $"angular {rb.AngularVelocity}");
    }

    [Fact]
    public void CompoundBody_WhenChildrenHaveColliders_TakesThemAtTheirOffsets()
    {
        using var w = new TestWorld();
        var root = w.Box("Root", new Vector3(0f, 5f, 0f));
        w.Box("Arm", new Vector3(2f, 5f, 0f), parent: root);
        var rb = root.Body(gravity: true);

        // Two equal boxes at x = 0 and x = 2 balance at x = 1. No step has run yet, so the child's
        // collider must count as soon as the body is read.
        Assert.Equal(1f, rb.CenterOfMass.X, 4);
        Assert.Same(rb, root.Transform.ChildAt(0).SceneObject.GetComponent<Collider>()!.AttachedBody);

        w.Ground();
        w.Runner.StepSeconds(3f);

        // Both boxes land flat: the arm's collider came along, at its offset.
        Assert.InRange(root.Transform.Position.Y, 0.47f, 0.51f);
        Assert.InRange(root.Transform.ChildAt(0).Position.Y, 0.47f, 0.51f);
    }

    [Fact]
    public void Raycast_WhenATriggerIsInTheWay_SkipsItUnlessAsked()
    {
        using var w = new TestWorld();
        var ground = w.Ground();
        var zone = w.Box("Zone", new Vector3(0f, 2f, 0f), trigger: true);
        // No step runs before the rays are cast, so the queries must already see colliders that
        // were only just added.
        var physics = PhysicsWorld.Of(w.World);
        var origin = new Vector3(0.2f, 10f, 0.1f);
        var zoneTop = zone.Transform.Position.Y + 0.5f;

        Assert.True(physics.Raycast(origin, -Vector3.UnitY, 20f, out var solid));
        Assert.True(physics.Raycast(origin, -Vector3.UnitY, 20f, out var any, hitTriggers: true));
        // The ground is 10 below the origin and the ray is only 9.9 long, so it must miss; it does
        // pass through the zone, which is skipped because triggers were not asked for.
        Assert.False(physics.Raycast(origin, -Vector3.UnitY, origin.Y - 0.1f, out _));

        Assert.Same(ground, solid.Collider.SceneObject);
        Assert.Equal(origin.Y, solid.Distance, 2);
        Assert.Equal(0f, solid.Point.Y, 2);
        Assert.Equal(1f, solid.Normal.Y, 2);
        Assert.Same(zone, any.Collider.SceneObject);
        // The zone's top is at 2.5, so the ray that accepts triggers stops after 7.5, well before
        // the ground at 10.
        Assert.Equal(origin.Y - zoneTop, any.Distance, 2);
    }
}
