/*
 * Drives one session of level 4 through two knocks on the van: the guard walking into its side,
 * which must cost no health, and the van hitting a wall under full throttle, which must. The
 * second part relies on the first having left the health full.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Game.Scenes.Gameplay;
using CashRoute.Game.Scenes.Kit.Props;
using CashRoute.Game.Tests.Scenes.Gameplay.Hud;
using CashRoute.Game.Vehicles;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Tests.Scenes.Gameplay;

public sealed class GameplayVehicleTests
{
    [Fact]
    public void Van_WhenTheGuardRunsIntoItsSide_KeepsItsHealth_ButAHardKnockCosts()
    {
        using var run = new DriveRun(4);
        var van = run.Session.Vehicle;
        var health = van.Root.GetComponent<Health>()!;
        var full = health.getHealth();
        // Starts him 3 units to the van's side, at ground height, so the distance under 2.2
        // checked below proves that he walked up to it.
        var side = van.Transform.LocalToWorldPoint(new Vector3(3f, 0f, 0f)) with { Y = 0f };
        run.Session.Guard.Teleport(side, van.Transform.Position - side);
        run.Session.Guard.ScriptedInput = Vector3.Normalize((van.Transform.Position - side) with { Y = 0f });
        run.Game.Runner.StepSeconds(1.5f);
        Assert.True(Vector3.Distance(run.Session.Guard.Transform.Position with { Y = 0f }, van.Transform.Position with { Y = 0f }) < 2.2f, "he reached the van");
        Assert.Equal(full, health.getHealth());


        // At the wheel, full throttle into a wall ahead.
        var ahead = van.Transform.Position + (van.Transform.Forward * 22f);
        SceneParts.Solid(run.World, "Test wall", Color.White, ahead with { Y = 1.5f }, new Vector3(8f, 3f, 2f));
        // The scripted walk is dropped before he is moved to the door, or he would keep walking
        // away from it.
        run.Session.Guard.ScriptedInput = null;
        run.Session.Guard.Teleport(van.DoorZone.Transform.Position with { Y = 0f }, Vector3.UnitX);
        Assert.True(run.Game.Runner.StepUntil(() => run.Session.HandOver.IsDriving, 30));
        van.Drive.ScriptedInput = new DriveInput(1f, 0f, 0f, false);
        Assert.True(run.Game.Runner.StepUntil(() => health.getHealth() < full, 600), "the knock cost health");
        // Read at the step where health first fell: the van must already be slower than
        // KnockSpeed.
        Assert.True(van.Drive.CurrentSpeed < GameplayVehicle.KnockSpeed, "it was the wall that stopped it");
    }
}
