/*
 * Repeats the sandbox round of getting in, driving, stopping and getting out for the vehicles in
 * the catalogue after the first. It builds its own GameWorld because SandboxRun offers no way to
 * seed settings or choose a vehicle before the scene opens. Messages carry the entry's name, so a
 * failing row tells which vehicle it was.
 */
using System.Numerics;
using CashRoute.Engine.Input;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Game.Scenes.Sandbox;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.Vehicles;
using CashRoute.Packages.Character;
using CashRoute.Packages.VehiclePhysics;
using Z;

namespace CashRoute.Game.Tests.Scenes;

public sealed class SandboxVehicleTests
{
    /// <summary>
    /// Leaves out index 0. A catalogue of four would give 1, 2 and 3.
    /// </summary>
    public static TheoryData<int> BoughtVehicles => [.. Enumerable.Range(1, VehicleCatalogue.All.Count - 1)];

    [Theory]
    [MemberData(nameof(BoughtVehicles))]
    public void Sandbox_WithABoughtVehicleChosen_BuildsIt_AndTheGuardDrivesItAndGetsOut(int index)
    {
        var entry = VehicleCatalogue.All[index];
        // The item's key is stored before the world starts and the index chosen before the scene
        // opens, because the scene builds the vehicle as it loads.
        using var game = new GameWorld(s => s.SetInt("key_item_" + entry.Id, 0));
        GameScenes.Register(game.World.Scenes);
        GameManager.Instance!.SelectedVehicle = index;
        game.World.OpenSceneNow(game.World.Scenes.IndexOf(SandboxScene.Name));
        var runner = game.Runner;
        var control = game.World.FindFirst<TestScript>()!;
        var guard = control.GetComponent<GuardController>()!;
        // The search includes inactive objects, so the vehicle is found whatever its state before
        // anyone drives it.
        var drive = game.World.FindFirst<DriveController>(includeInactive: true)!;
        bool Driving() => control._CarControllerV3!.IsActiveSelf;

        Assert.Same(entry, drive.GetComponent<CatalogueVehicle>()!.Entry);
        Assert.Equal(entry.HealthPoints, drive.GetComponent<Health>()!._healthPoint);
        runner.StepSeconds(1f);
        // Unchanged after a second: settling on its wheels must not cost the vehicle health.
        Assert.Equal(entry.HealthPoints, drive.GetComponent<Health>()!.getHealth());

        var zone = control.EnterCar.Transform;
        var walkedIn = runner.StepUntil(
            () =>
            {
                var way = zone.Position - guard.Transform.Position;
                // Worked out anew each frame, so he keeps turning towards the door. Height is
                // dropped first: a way of (3, 1, 4) becomes (0.6, 0, 0.8), then (0.54, 0, 0.72).
                guard.ScriptedInput = Vector3.Normalize(way with { Y = 0f }) * 0.9f;
                return Driving();
            },
            60 * 15);
        // Cleared so that the last direction does not walk him off once he is out again.
        guard.ScriptedInput = null;
        Assert.True(walkedIn, $"{entry.Name}: the guard never reached the door at {zone.Position}");

        runner.Keys.Press(Key.W);
        runner.StepSeconds(1.5f);
        Assert.True(drive.CurrentSpeed > 2f, $"{entry.Name}: speed {drive.CurrentSpeed}");
        runner.Keys.Release(Key.W);
        runner.Keys.Press(Key.S);
        Assert.True(runner.StepUntil(() => drive.CurrentSpeed < 0.5f, 60 * 5));
        runner.Keys.Release(Key.S);
        Assert.True(runner.StepUntil(() => MathF.Abs(drive.CurrentSpeed) < 0.05f, 60 * 5));
        runner.Keys.Tap(Key.E);
        runner.Step();

        Assert.False(Driving(), $"{entry.Name}: the guard could not get out");
        Assert.True(guard.SceneObject.IsActiveSelf);
        runner.StepSeconds(1f);
        Assert.False(Driving(), $"{entry.Name}: stepping out got straight back in");
        Assert.True(guard.IsOnGround);
        // Guards against a quiet fallback: this text in the log would mean the armoured van was
        // driven in place of the chosen vehicle.
        Assert.DoesNotContain(game.LogLines.Lines, l => l.Message.Contains("driving the armoured van", StringComparison.Ordinal));
        Assert.Empty(game.Errors);
    }
}
