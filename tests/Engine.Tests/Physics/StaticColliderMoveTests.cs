/*
 * Checks that a collider without a body follows its transform and its trigger flag once the world
 * has stepped. Each test steps once or more so that the collider is known at its first place, then
 * changes something through the scene and steps again. Raycasts then look for the box at its new
 * place and make sure nothing is left at the places it has been. The last test watches a contact
 * log instead, because there the change is in the collider's role and not its position.
 */
using System.Numerics;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Physics;

/// <summary>Static colliders are not polled each step: their transforms report moves, however the move is made.</summary>
public class StaticColliderMoveTests
{
    /// <summary>
    /// Lies 10 away from both the origin and the stopover at z = 10, so a vertical ray at one of
    /// these places cannot hit a unit box at another.
    /// </summary>
    private static readonly Vector3 Target = new(10f, 0f, 0f);

    /// <summary>
    /// Each string must match a case of the switch in the test below. A name without a case would
    /// move nothing, and the ray at Target would then fail to hit.
    /// </summary>
    public static TheoryData<string> Moves => ["Itself", "Twice before a step", "Its parent", "Its grandparent", "Its parent, read between two moves", "Reparented", "After a step elsewhere", "After a long rest"];

    [Theory]
    [MemberData(nameof(Moves))]
    public void StaticCollider_WhenMovedByAScript_IsWhereItsTransformIsAtTheNextStep(string move)
    {
        using var w = new TestWorld();
        var grandparent = w.Object("Grandparent");
        var parent = w.Object("Parent", grandparent);
        var box = w.Box("Box", Vector3.Zero, parent: parent);
        var holder = w.Object("Holder");
        holder.Transform.Position = Target;
        // Registers the box at the origin first. Without this step, the collider could simply be
        // created at its final place and no move would be tested.
        w.Step();

        switch (move)
        {
            case "Itself":
                box.Transform.Position = Target;
                break;
            case "Twice before a step":
                box.Transform.Position = new Vector3(0f, 0f, 10f);
                box.Transform.Position = Target;
                break;
            case "Its parent":
                parent.Transform.Position = Target;
                break;
            case "Its grandparent":
                grandparent.Transform.Position = Target;
                break;
            case "Its parent, read between two moves":
                parent.Transform.Position = new Vector3(0f, 0f, 10f);
                _ = parent.Transform.Position; // The parent is fresh again while its child is still stale.
                parent.Transform.Position = Target;
                break;
            case "Reparented":
                // With worldPositionStays false the box keeps its local position, which is zero,
                // and so lands exactly on the holder at Target.
                box.Transform.SetParent(holder.Transform, worldPositionStays: false);
                break;
            case "After a step elsewhere":
                box.Transform.Position = new Vector3(0f, 0f, 10f);
                // This step makes the simulation take up the stopover, so the next move starts
                // from a second known place; the ray at z = 10 below then proves that it was left.
                w.Step();
                box.Transform.Position = Target;
                break;
            case "After a long rest":
                // Two seconds without any move, after which a single report must still get
                // through.
                w.Step(120);
                box.Transform.Position = Target;
                break;
        }

        w.Step();

        var physics = PhysicsWorld.Of(w.World);
        // The rays start at y = 5 and run down to y = -5, and the box's top is at 0.5. The first
        // must hit at Target; the other two must find the origin and the stopover empty, which
        // catches a collider that was copied or left behind.
        Assert.True(physics.Raycast(Target + new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out var hit));
        Assert.Equal(box, hit.Collider.SceneObject);
        Assert.False(physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out _));
        Assert.False(physics.Raycast(new Vector3(0f, 5f, 10f), -Vector3.UnitY, 10f, out _));
    }

    [Fact]
    public void StaticCollider_WhenMovedAfterItsColliderWasReenabled_IsWhereItsTransformIs()
    {
        using var w = new TestWorld();
        var box = w.Box("Box", Vector3.Zero);
        var collider = box.GetComponent<BoxCollider>()!;
        w.Step();
        // The move happens while the collider is off, so re-enabling it must pick up z = 10, and
        // the later move to Target must still be noticed after that cycle.
        collider.Enabled = false;
        box.Transform.Position = new Vector3(0f, 0f, 10f);
        collider.Enabled = true;
        w.Step();
        box.Transform.Position = Target;
        w.Step();

        var physics = PhysicsWorld.Of(w.World);
        Assert.True(physics.Raycast(Target + new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out var hit));
        Assert.Equal(box, hit.Collider.SceneObject);
        Assert.False(physics.Raycast(new Vector3(0f, 5f, 10f), -Vector3.UnitY, 10f, out _));
    }

    [Fact]
    public void Collider_WhenMadeATriggerAndBackInTheSimulation_ReportsEnterThenExit()
    {
        using var w = new TestWorld();
        var zone = w.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f));
        var car = w.Box("Car", Vector3.Zero);
        var carLog = car.Log();
        car.Body(kinematic: true);
        w.Step(5);
        Assert.DoesNotContain("Enter:Zone", carLog.Lines);

        // The car stays inside the zone throughout, so Enter and Exit can come only from the
        // change of flag and not from motion.
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        w.Step(5);
        Assert.Equal(["Enter:Zone"], carLog.Lines.Where(l => !l.StartsWith("Collision", StringComparison.Ordinal)));

        zone.GetComponent<BoxCollider>()!.IsTrigger = false;
        w.Step(5);
        // The log keeps its earlier lines, so Enter is still listed before Exit. Collision lines
        // are filtered out because the overlapping pair may also report those while the zone is
        // solid.
        Assert.Equal(["Enter:Zone", "Exit:Zone"], carLog.Lines.Where(l => !l.StartsWith("Collision", StringComparison.Ordinal)));
    }
}
