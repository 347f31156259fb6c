/*
 * Checks which enter and exit lines a static trigger zone and the objects meeting it record, in
 * ContactLog components, as bodies pass through, get switched off or see the zone destroyed. Each
 * test builds its own world, moves things by velocity or by writing a position, steps, and
 * compares whole logs, so a missing, doubled or misordered line fails. Bodies are made without
 * gravity and keep to the path the test gives them.
 */
using System.Numerics;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Physics;

public class TriggerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Trigger_WhenABodyPassesThrough_RaisesOneEnterAndOneExitOnEveryObjectInvolved(bool colliderOnChild)
    {
        using var w = new TestWorld();
        var zone = w.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var zoneLog = zone.Log();
        var car = colliderOnChild ? w.Object("Car") : w.Box("Car", new Vector3(-3f, 0f, 0f));
        // Needed for the child case, because Object takes no position. It must come before the
        // bumper is parented, or moving the car would carry the bumper along.
        car.Transform.Position = new Vector3(-3f, 0f, 0f);
        var carLog = car.Log();
        var bumper = colliderOnChild ? w.Box("Bumper", new Vector3(-3f, 0f, 0f), new Vector3(0.5f, 0.5f, 0.5f), parent: car) : null;
        var bumperLog = bumper?.Log();
        car.Body().Velocity = new Vector3(3f, 0f, 0f);

        // At 3 units per second the car goes from x = -3 to 0 and sits in the middle of the zone:
        // one enter, no exit yet.
        w.Runner.StepSeconds(1f);
        Assert.Equal(["Enter:" + (bumper ?? car).Name], zoneLog.Lines);

        // After 4 s in total the car is near x = 9, well past the zone's far face at x = 1.
        w.Runner.StepSeconds(3f);

        var hit = (bumper ?? car).Name;
        Assert.Equal(["Enter:" + hit, "Exit:" + hit], zoneLog.Lines);
        Assert.Equal(["Enter:Zone", "Exit:Zone"], carLog.Lines);
        if (bumperLog is not null)
        {
            Assert.Equal(["Enter:Zone", "Exit:Zone"], bumperLog.Lines);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Trigger_WhenDestroyedWhileOverlapped_RaisesOneExitAndNothingMore(bool destroyWholeObject)
    {
        using var w = new TestWorld();
        var zone = w.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var zoneLog = zone.Log();
        var car = w.Box("Car", Vector3.Zero);
        var carLog = car.Log();
        car.Body();
        w.Step(5);
        Assert.Equal(["Enter:Zone"], carLog.Lines);

        w.World.Destroy(destroyWholeObject ? zone : zone.GetComponent<Engine.Physics.Collider>());
        w.Step(30);
        // The exit was already raised when the zone went, so moving the car away must not raise
        // another.
        car.Transform.Position = new Vector3(10f, 0f, 0f);
        w.Step(30);

        Assert.Equal(["Enter:Zone", "Exit:Zone"], carLog.Lines);
        // With just the collider destroyed, the zone's log lives on and hears the exit. With the
        // whole object destroyed, it goes too and keeps its enter alone.
        Assert.Equal(destroyWholeObject ? ["Enter:Car"] : ["Enter:Car", "Exit:Car"], zoneLog.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Collider_WhenTakenOutWhileOverlapped_RaisesAnExitAtOnceAndAFreshEnterWhenBack(bool deactivateObject)
    {
        using var w = new TestWorld();
        var zone = w.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var zoneLog = zone.Log();
        var car = w.Box("Car", Vector3.Zero);
        car.Body();
        var collider = car.GetComponent<Engine.Physics.Collider>()!;
        w.Step(5);

        SetIn(false);
        w.Step(30);
        Assert.Equal(["Enter:Car", "Exit:Car"], zoneLog.Lines);
        // A collider out of the simulation must also let go of its body, whichever way it was
        // taken out.
        Assert.Null(collider.AttachedBody);

        SetIn(true);
        w.Step(5);
        // Moves the car clear of the zone, to show that the second overlap is tracked like the
        // first and ends in an exit of its own.
        car.Transform.Position = new Vector3(10f, 0f, 0f);
        w.Step(5);

        Assert.Equal(["Enter:Car", "Exit:Car", "Enter:Car", "Exit:Car"], zoneLog.Lines);

        // Takes the car's collider out or puts it back, through the whole object or through the
        // collider alone, so both ways share the same expectations.
        void SetIn(bool value)
        {
            if (deactivateObject)
            {
                car.Active = value;
            }
            else
            {
                collider.Enabled = value;
            }
        }
    }

    [Fact]
    public void StaticTrigger_WhenStaticAndKinematicCollidersMeetIt_ReportsOnlyTheKinematicOne()
    {
        using var w = new TestWorld();
        var zone = w.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var zoneLog = zone.Log();
        // Overlaps the zone from the start but has no body, so this static pair must stay silent.
        w.Box("Kerb", new Vector3(0.5f, 0f, 0f));
        var lift = w.Box("Lift", new Vector3(0f, 5f, 0f));
        lift.Body(kinematic: true);
        w.Step(5);
        Assert.Empty(zoneLog.Lines);

        // The lift starts at y = 5, clear of the zone's top at y = 1. Writing its position puts it
        // inside, and a kinematic body must be noticed without any velocity.
        lift.Transform.Position = new Vector3(0f, 0.5f, 0f);
        w.Step(2);

        Assert.Equal(["Enter:Lift"], zoneLog.Lines);
    }

    [Fact]
    public void TriggerHooks_WhenTheReceivingComponentIsDisabled_StillReachIt()
    {
        using var w = new TestWorld();
        var zone = w.Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var zoneLog = zone.Log();
        // Disabled before any contact, so both the enter and the exit have to reach a disabled
        // component.
        zoneLog.Enabled = false;
        var car = w.Box("Car", new Vector3(-3f, 0f, 0f));
        // At 6 units per second the car runs from x = -3 to about 9 in 2 s, so it both enters and
        // leaves.
        car.Body().Velocity = new Vector3(6f, 0f, 0f);

        w.Runner.StepSeconds(2f);

        Assert.Equal(["Enter:Car", "Exit:Car"], zoneLog.Lines);
    }
}
