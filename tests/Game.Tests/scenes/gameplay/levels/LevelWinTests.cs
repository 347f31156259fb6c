using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Gameplay.City;
using CashRoute.Game.Scenes.Gameplay.Levels;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Tests.Scenes.Gameplay.Levels;

public sealed class LevelWinTests
{
    private const int CountdownFrames = 60 * 8;

    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(10)]
    public void CollectLevel_WhenTheVanStandsInEachBayForItsCountdown_IsWon(int number)
    {
        using var run = new GameplayLevelRun(number);
        var level = run.Level.GetComponent<Level_ObjectiveCollect>()!;
        var bays = run.Contents.Select(o => o.GetComponent<ParkingArea>()).OfType<ParkingArea>().ToList();
        Assert.Equal(level._NumberOfObjectives, bays.Count);

        ParkInEach(run, level, bays);

        Assert.True(run.Session.Play.Success.IsActiveSelf);
        Assert.True(!run.ContentErrors.Any(), string.Join("\n", run.ContentErrors));
    }

    [Fact]
    public void IceLevel_OnlyOnceTheIceIsInTheArea_OpensTheBay_WhichWinsIt()
    {
        using var run = new GameplayLevelRun(9);
        var level = run.Level.GetComponent<Level_ObjectiveCollect>()!;
        var bayRoot = run.Contents.Single(o => o.Name == "Yard bay");
        Assert.False(bayRoot.IsActiveSelf);

        var ice = run.Contents.Where(o => o.HasTag("block")).Select(o => o.GetComponent<PhysicsBody>()!).ToList();
        Assert.Equal(Level09Ice.IceBlocks.Length, ice.Count);
        foreach (var block in ice)
        {
            block.Transform.Position = CityMap.IceArea.Centre + new Vector3(0f, 0.5f, 0f);
            block.Velocity = Vector3.Zero;
            run.Game.Step(3);
            Assert.False(block.SceneObject.IsAlive() && block.SceneObject.IsActiveInScene, "a block in the area is taken in");
        }

        Assert.True(bayRoot.IsActiveSelf);
        ParkInEach(run, level, [bayRoot.GetComponentInChildren<ParkingArea>()!]);
        Assert.True(run.Session.Play.Success.IsActiveSelf);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(8)]
    public void VaultLevel_WhenTheGuardWalksIntoTheVaultArea_IsWon(int number)
    {
        using var run = new GameplayLevelRun(number);
        var guard = run.Session.Guard;
        var spot = run.Session.Plan.SecuritySpots[0].Transform;
        guard.Body.Transform.Position = spot.Position;
        guard.Body.Velocity = Vector3.Zero;
        run.Game.Step(5);
        Assert.False(run.Session.Play.Success.IsActiveSelf);

        var vault = CityMap.VaultArea.Centre;
        var reached = run.Game.Runner.StepUntil(
            () =>
            {
                guard.ScriptedInput = Vector3.Normalize((vault - guard.Transform.Position) with { Y = 0f }) * 0.6f;
                return run.Session.Play.Success.IsActiveSelf;
            },
            60 * 10);
        guard.ScriptedInput = null;

        Assert.True(reached, $"guard at {guard.Transform.Position}");
        Assert.True(run.Contents.Single(o => o.GetComponent<VaultObjective>() is not null).GetComponent<VaultObjective>()!.Reached);
    }

    [Fact]
    public void Traffic_WhenTheLevelRuns_MovesEveryCarRoundItsLoopInItsLane()
    {
        using var run = new GameplayLevelRun(2);
        var cars = run.Contents.Select(o => o.GetComponent<TrafficCar>()).OfType<TrafficCar>().ToList();
        Assert.NotEmpty(cars);
        var before = cars.Select(c => c.Transform.Position).ToList();

        run.Game.Runner.StepSeconds(3f);

        for (var i = 0; i < cars.Count; i++)
        {
            var at = cars[i].Transform.Position;
            Assert.InRange(Vector3.Distance(at, before[i]), 15f, 25f);
            var onLane = MathF.Abs(at.X - 3f) < 0.01f || MathF.Abs(at.X - 69f) < 0.01f || MathF.Abs(at.Z - 3f) < 0.01f || MathF.Abs(at.Z - 69f) < 0.01f;
            Assert.True(onLane, $"{cars[i].SceneObject.Name} at {at}");
            Assert.True(Vector3.Dot(cars[i].Transform.Forward, Vector3.Normalize(at - before[i])) > 0.7f, "nose first");
        }
    }

    /// <summary>Puts the van in each bay in turn and waits out the countdown, by way of the road between.</summary>
    private static void ParkInEach(GameplayLevelRun run, Level_ObjectiveCollect level, IReadOnlyList<ParkingArea> bays)
    {
        foreach (var bay in bays)
        {
            var counted = level.collectedObjectives;
            var root = bay.Transform.Parent!;
            run.PutVan(new Pose(root.Position, YawOf(root.Rotation)));
            Assert.True(run.Game.Runner.StepUntil(() => level.collectedObjectives == counted + 1, CountdownFrames), $"{root.SceneObject.Name} never counted");
            run.PutVan(CityMap.DepotVanStart);
            run.Game.Step(5);
        }
    }

    private static float YawOf(Quaternion rotation)
    {
        var forward = Vector3.Transform(-Vector3.UnitZ, rotation);
        return MathF.Atan2(-forward.X, -forward.Z) * 180f / MathF.PI;
    }
}
