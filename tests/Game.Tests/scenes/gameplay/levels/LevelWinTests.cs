/*
 * Plays built gameplay levels and checks that the objects each one places really lead to its win,
 * or to the step just before it. Each test builds its own GameplayLevelRun from a level number,
 * finds the parts it needs in run.Contents by component, tag or name, and moves the van, the guard
 * or loose bodies to where they count. It then steps the game so that the level's own code reacts,
 * and reads the outcome from the session. The tests that park in bays share ParkInEach, which
 * relies on YawOf to turn a bay's rotation into a heading for the van.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Gameplay.City;
using CashRoute.Game.Scenes.Gameplay.Levels;
using CashRoute.Game.Vehicles;
using Z;

namespace CashRoute.Game.Tests.Scenes.Gameplay.Levels;

public sealed class LevelWinTests
{
    /// <summary>
    /// The limit is 480 frames for StepUntil, spent after the 2 seconds ParkInEach has already
    /// waited. The wait ends as soon as the bay is counted, so a larger limit only slows a failing
    /// run.
    /// </summary>
    private const int CountdownFrames = 60 * 8;

    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(10)]
    public void CollectLevel_WhenTheVanStandsInEachBayForItsCountdown_IsWon(int number)
    {
        using var run = new GameplayLevelRun(number);
        var level = run.Level.GetComponent<Level_ObjectiveCollect>()!;
        // OfType drops the nulls that come from contents without a ParkingArea, leaving the real
        // bays. Their number must match what the level waits for, or parking in each of them could
        // not be expected to win.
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
        // The bay is found while it is still inactive, so Contents has to list inactive objects
        // too.
        var bayRoot = run.Contents.Single(o => o.Name == "Yard bay");
        Assert.False(bayRoot.IsActiveSelf);

        var ice = run.Contents.Where(o => o.HasTag("block")).Select(o => o.GetComponent<PhysicsBody>()!).ToList();
        Assert.Equal(Level09Ice.IceBlocks.Length, ice.Count);
        foreach (var block in ice)
        {
            // Every block goes to the same spot, which works because the one before it has been
            // taken in by then. Its velocity is cleared so that it does not carry on out of the
            // area during the three steps.
            block.Transform.Position = CityMap.IceArea.Centre + new Vector3(0f, 0.5f, 0f);
            block.Velocity = Vector3.Zero;
            run.Game.Step(3);
            Assert.False(block.SceneObject.IsAlive() && block.SceneObject.IsActiveInScene, "a block in the area is taken in");
        }

        Assert.True(bayRoot.IsActiveSelf);
        // The area sits below the bay's root, and ParkInEach climbs back to that root through the
        // area's parent.
        ParkInEach(run, level, [bayRoot.FindComponentBelow<ParkingArea>()!]);
        Assert.True(run.Session.Play.Success.IsActiveSelf);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(8)]
    public void WaypointLevel_WhenTheVanPassesEveryWaypointInTurn_CountsThemAndOpensTheCashSpot(int number)
    {
        using var run = new GameplayLevelRun(number);
        var chain = run.Session.Plan.Waypoints!;
        var cashSpot = run.Contents.Single(o => o.HasTag("cashspot"));
        Assert.Same(cashSpot, chain.Goal);
        Assert.True(chain.Arrow.Transform.IsChildOf(run.Level.Transform));

        // Each pass first checks that the cash spot is still closed and that this waypoint is
        // already showing, so the chain has to light them one after another and open the goal only
        // after the last.
        foreach (var waypoint in chain.Waypoints)
        {
            Assert.False(cashSpot.IsActiveSelf);
            Assert.True(waypoint.IsActiveSelf);
            run.PutVan(new Pose(waypoint.Transform.Position with { Y = 0f }, 0f));
            run.Game.Runner.StepSeconds(0.5f);
            Assert.False(waypoint.IsActiveSelf);
        }

        Assert.Equal(chain.Waypoints.Count, chain.Counter.count);
        Assert.True(cashSpot.IsActiveSelf);
    }

    [Fact]
    public void RoadblockLevel_OnlyOnceBothBlocksAreInTheArea_BringsUpTheFinish()
    {
        using var run = new GameplayLevelRun(3);
        var finish = run.Contents.Single(o => o.HasTag("Finish"));
        var blocks = run.Contents.Where(o => o.HasTag("block")).Select(o => o.GetComponent<PhysicsBody>()!).ToList();
        Assert.Equal(2, blocks.Count);

        // The check at the top of the loop runs with no block in the area and then with one, so a
        // finish that came up after a single block would fail on the second pass.
        for (var i = 0; i < blocks.Count; i++)
        {
            Assert.False(finish.IsActiveSelf);
            blocks[i].Transform.Position = Level03Roadblock.AreaCentre + new Vector3(0f, 0.5f, 0f);
            blocks[i].Velocity = Vector3.Zero;
            run.Game.Step(3);
        }

        Assert.True(finish.IsActiveSelf);
        // Bringing up the finish is not yet the win, so the success panel must still be off.
        Assert.False(run.Session.Play.Success.IsActiveSelf);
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
        // A few steps at the security spot show that the level is not already won before the guard
        // sets off.
        run.Game.Step(5);
        Assert.False(run.Session.Play.Success.IsActiveSelf);

        var vault = CityMap.VaultArea.Centre;
        // The condition also does the steering: before each check it aims the guard from where he
        // stands now. Dropping Y keeps the direction level, and normalising makes the input 0.6
        // long at any distance, so a vault straight along +X gives (0.6, 0, 0).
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
            // This is the straight-line distance after 3 seconds, so on a straight the range means
            // about 5 to 8.3 units a second. A car that has rounded a corner shows a shorter
            // distance than it drove.
            Assert.InRange(Vector3.Distance(at, before[i]), 15f, 25f);
            var onLane = MathF.Abs(at.X - 3f) < 0.01f || MathF.Abs(at.X - 69f) < 0.01f || MathF.Abs(at.Z - 3f) < 0.01f || MathF.Abs(at.Z - 69f) < 0.01f;
            Assert.True(onLane, $"{cars[i].SceneObject.Name} at {at}");
            // A dot product of 0.7 allows about 45 degrees between nose and displacement, which
            // leaves room for a corner: 10 units along one side and 10 along the next give 0.707.
            Assert.True(Vector3.Dot(cars[i].Transform.Forward, Vector3.Normalize(at - before[i])) > 0.7f, "nose first");
        }

        // The way to the finish keeps a car's width and more from the loop, so keeping to it never meets a car.
        var loop = cars[0].Loop;
        // The points of the drive legs are flattened into one list, so the end of one leg and the
        // start of the next are also checked as a segment.
        var way = run.Session.Plan.Route.Legs.OfType<Game.Autopilot.DriveLeg>().SelectMany(d => d.Points).ToList();
        for (var i = 1; i < way.Count; i++)
        {
            for (var t = 0f; t <= 1f; t += 0.05f)
            {
                var p = Vector3.Lerp(way[i - 1], way[i], t);
                // The remainder joins the last loop point to the first, so the closing side of the
                // loop is measured too.
                var gap = Enumerable.Range(0, loop.Count).Min(k => DistanceToSegment(p, loop[k], loop[(k + 1) % loop.Count]));
                Assert.True(gap >= 4f, $"the route passes {gap:F1} m from the traffic at {p}");
            }
        }
    }

    /// <summary>
    /// Projects p onto the line through a and b and clamps the result to the segment, so a point
    /// past an end is measured to that end. With a = (0, 0, 0), b = (10, 0, 0) and p = (13, 0, 4),
    /// t is 1.3, clamped to 1, and the distance is 5 rather than 4. The two ends must differ,
    /// because the squared length divides.
    /// </summary>
    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(p, a + (ab * t));
    }

    [Theory]
    [InlineData(2, "Coin")]
    [InlineData(8, "Health")]
    [InlineData(10, "Time")]
    public void Pickup_WhenTheVanDrivesThroughIt_IsTakenOnceAndGone(int number, string kind)
    {
        using var run = new GameplayLevelRun(number);
        var pickup = run.Contents.First(o => o.HasTag(kind));
        var at = pickup.Transform.Position with { Y = 0f };
        var coins = GameManager.Instance!.Coins;
        var health = run.Session.Vehicle.Root.GetComponent<Health>()!;
        var points = health.getHealth();
        // As at the hand-over, when the clock starts; then nearly run out.
        var timer = run.Session.Play.Timer;
        timer.Enabled = true;
        run.Game.Step();
        // Set after the step, so nothing the timer does in that frame can overwrite it. With 1
        // second left, the clock can end near the limit only if a pickup refills it.
        timer.levelTimeRemaining = 1f;

        // The van starts 6 units away on +Z, facing -Z at yaw 0. At 8 units a second it could
        // cover 12 in the 1.5 seconds, enough to pass right through the pickup.
        run.PutVan(new Pose(at + new Vector3(0f, 0f, 6f), 0f));
        run.Game.Step(2);
        run.Session.Vehicle.Body.Velocity = new Vector3(0f, 0f, -8f);
        run.Game.Runner.StepSeconds(1.5f);

        Assert.False(pickup.IsAlive());
        // Each row also checks the two effects it should not have: a coin must leave health and
        // time alone, and so on.
        Assert.Equal(kind == "Coin" ? coins + 1 : coins, GameManager.Instance!.Coins);
        Assert.Equal(kind == "Health" ? points + 20f : points, health.getHealth(), 0.01f);
        Assert.Equal(kind == "Time", timer.levelTimeRemaining > run.Session.Plan.TimeLimit - 2f);
    }

    /// <summary>Puts the van in each bay in turn and waits out the countdown, by way of the road between.</summary>
    private static void ParkInEach(GameplayLevelRun run, Level_ObjectiveCollect level, IReadOnlyList<ParkingArea> bays)
    {
        foreach (var bay in bays)
        {
            var counted = level.collectedObjectives;
            var root = bay.Transform.Parent!;
            var countdown = root.SceneObject.GetComponent<BayCountdown>()!;
            Assert.False(countdown.Shown.IsActiveSelf);
            run.PutVan(new Pose(root.Position, YawOf(root.Rotation)));
            run.Game.Runner.StepSeconds(2f);
            Assert.True(countdown.Shown.IsActiveSelf, "the countdown shows over the bay");
            // After 2 seconds the gauge must be partly filled, neither just begun nor finished,
            // which shows that it follows the countdown.
            Assert.InRange(countdown.GaugeFill.LocalScale.X, 0.1f * countdown.GaugeLength, 0.9f * countdown.GaugeLength);
            Assert.True(run.Game.Runner.StepUntil(() => level.collectedObjectives == counted + 1, CountdownFrames), $"{root.SceneObject.Name} never counted");
            run.PutVan(CityMap.DepotVanStart);
            run.Game.Step(5);
        }
    }

    /// <summary>
    /// Gives the heading in degrees, with forward as -Z: no rotation gives 0, and a quarter turn
    /// about +Y points forward to -X and gives 90.
    /// </summary>
    internal static float YawOf(Quaternion rotation)
    {
        var forward = Vector3.Transform(-Vector3.UnitZ, rotation);
        return MathF.Atan2(-forward.X, -forward.Z) * 180f / MathF.PI;
    }
}
