/*
 * Checks who hears a contact when one body owns several colliders. The body's object hears the
 * other side once, from the first of its colliders in to the last one out, while a child box hears
 * its own contacts and the other side hears each child box. Car builds the body; the tests then
 * drive or place it through a trigger zone or into a wall.
 */
using System.Numerics;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Physics;

/// <summary>A body built of several colliders, like a van of a cabin, a cargo box and a door zone.</summary>
public class CompoundBodyContactTests
{
    [Fact]
    public void Trigger_WhenABodyOfSeveralCollidersPassesThrough_ItsObjectHearsTheFirstInAndTheLastOut()
    {
        using var w = new TestWorld();
        var zone = w.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var zoneLog = zone.Log();
        var (car, front, _) = Car(w, new Vector3(-4f, 0f, 0f));
        var carLog = car.Log();
        var frontLog = front.Log();
        w.Box("Door", new Vector3(-3.4f, 0f, 0.6f), new Vector3(0.4f, 0.4f, 0.4f), parent: car, trigger: true);
        car.Body().Velocity = new Vector3(3f, 0f, 0f);

        // The front box has left the zone; the back box is still in it.
        w.Runner.StepSeconds(1.8f);
        // The car is now at -4 + 3 * 1.8 = 1.4. The front box spans 1.5 to 2.5, past the zone's
        // edge at 1, while the back box spans 0.3 to 1.3.
        Assert.Equal(["Enter:Zone"], carLog.Lines);
        Assert.Equal(["Enter:Zone", "Exit:Zone"], frontLog.Lines);

        w.Runner.StepSeconds(2.2f);
        Assert.Equal(["Enter:Zone", "Exit:Zone"], carLog.Lines);
        // The slice cuts off the six characters of "Enter:", and sorting leaves the order of
        // arrival open. Door is a trigger itself, yet the zone hears it too.
        Assert.Equal(["Back", "Door", "Front"], zoneLog.Lines.Where(l => l.StartsWith("Enter:", StringComparison.Ordinal)).Select(l => l[6..]).Order());
        Assert.Equal(3, zoneLog.Count("Exit"));
    }

    [Fact]
    public void Trigger_WhenOneColliderOfABodyInsideIsDestroyed_TheBodyHearsItsExitWithTheLastOne()
    {
        using var w = new TestWorld();
        w.Box("Zone", Vector3.Zero, new Vector3(4f, 2f, 2f), trigger: true);
        var (car, front, _) = Car(w, Vector3.Zero);
        var carLog = car.Log();
        car.Body();
        w.Step(5);

        // The back box is still inside, so losing the front one must not count as the body
        // leaving.
        w.World.Destroy(front);
        w.Step(5);
        Assert.Equal(["Enter:Zone"], carLog.Lines);

        car.Transform.Position = new Vector3(10f, 0f, 0f);
        w.Step(5);
        car.Transform.Position = Vector3.Zero;
        w.Step(5);
        // The exit and the second entry show that the destroyed box is no longer counted among the
        // colliders inside; otherwise the body would never be seen to leave.
        Assert.Equal(["Enter:Zone", "Exit:Zone", "Enter:Zone"], carLog.Lines);
    }

    [Fact]
    public void Body_WhenTwoOfItsCollidersHitAWallTogether_HearsOneCollision()
    {
        using var w = new TestWorld();
        var wall = w.Box("Wall", new Vector3(0f, 0f, 3f), new Vector3(6f, 4f, 1f));
        var wallLog = wall.Log();
        var (car, _, _) = Car(w, Vector3.Zero);
        var carLog = car.Log();
        // The boxes sit side by side along x and move along z, so both reach the wall together.
        car.Body(mass: 1000f).Velocity = new Vector3(0f, 0f, 4f);

        w.Runner.StepSeconds(2f);

        Assert.Equal(["Collision:Wall"], carLog.Lines);
        Assert.Equal(["Collision:Back", "Collision:Front"], wallLog.Lines.Order());
    }

    /// <summary>A body object with two boxes side by side along x, the front one ahead.</summary>
    private static (SceneObject Car, SceneObject Front, SceneObject Back) Car(TestWorld w, Vector3 at)
    {
        var car = w.Object("Car");
        car.Transform.Position = at;
        // Positions are in world space even with a parent, hence the added offset. Two unit boxes
        // 1.2 apart leave a gap of 0.2.
        var front = w.Box("Front", at + new Vector3(0.6f, 0f, 0f), parent: car);
        var back = w.Box("Back", at - new Vector3(0.6f, 0f, 0f), parent: car);
        return (car, front, back);
    }
}
