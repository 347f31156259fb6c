/*
 * Lets a car's collider settle inside a trigger zone, takes it out between steps, and compares the
 * logs with the exact enter and exit lines expected. The bodies have no gravity or velocity, so
 * nothing but the change made by the test can end the overlap.
 */
using System.Numerics;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Physics;

/// <summary>Every way a body's collider can leave a trigger zone it sits in raises one exit on each side still there.</summary>
public class TriggerLeavingTests
{
    [Theory]
    [InlineData("disable collider", true)]
    [InlineData("disable body", true)]
    [InlineData("destroy collider", true)]
    [InlineData("deactivate object", false)]
    [InlineData("destroy object", false)]
    public void Zone_WhenAnOverlappingCarLeavesTheSimulation_RaisesExactlyOneExitOnEachSideStillThere(string leave, bool carStays)
    {
        using var w = new TestWorld();
        var zone = w.Box("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        var zoneLog = zone.Log();
        // Body and log sit on the parent and the collider on the child, so the zone's lines name
        // Shell while the car still hears about Zone through its body.
        var car = w.Object("Car");
        var body = car.Body();
        var carLog = car.Log();
        var shell = w.Box("Shell", Vector3.Zero, parent: car); // The collider on a child, as on the van.
        var collider = shell.GetComponent<Collider>()!;
        w.Step(5);
        Assert.Equal(["Enter:Shell"], zoneLog.Lines);

        switch (leave)
        {
            case "disable collider": collider.Enabled = false; break;
            case "disable body": body.Enabled = false; break;
            case "destroy collider": w.World.Destroy(collider); break;
            case "deactivate object": car.Deactivate(); break;
            case "destroy object": w.World.Destroy(car); break;
        }

        // Far more steps than one exit needs, so that a repeated exit would show up in the logs.
        w.Step(30);

        Assert.Equal(["Enter:Shell", "Exit:Shell"], zoneLog.Lines);
        // A deactivated or destroyed car gets no exit, so its log stops at the enter.
        Assert.Equal(carStays ? ["Enter:Zone", "Exit:Zone"] : ["Enter:Zone"], carLog.Lines);
    }

    [Fact]
    public void Collider_WhenDisabledAndEnabledAgainBetweenSteps_LeavesOnceAndEntersOnce()
    {
        using var w = new TestWorld();
        var zone = w.Box("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        var zoneLog = zone.Log();
        var car = w.Box("Car", Vector3.Zero);
        car.Body();
        var collider = car.GetComponent<Collider>()!;
        w.Step(5);

        // No step runs between the two writes, so the collider looks unchanged by the next step.
        // The switch must still count as leaving and coming back, which gives a second enter after
        // the exit.
        collider.Enabled = false;
        collider.Enabled = true;
        w.Step(5);

        Assert.Equal(["Enter:Car", "Exit:Car", "Enter:Car"], zoneLog.Lines);
    }
}
