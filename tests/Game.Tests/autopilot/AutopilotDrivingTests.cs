/*
 * Lets the autopilot carry out short routes in a simulated world and checks where the van, block
 * or guard ends up. Each test builds a route of one leg, hands it to an AutopilotScene and steps
 * until a condition holds or a step limit runs out. A route that ends well is expected to leave
 * the outcome at Running, so success is read from RouteFinished and giving up from the outcome.
 * Distances are measured on the ground plane.
 */
using System.Numerics;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Scenes.Gameplay.City;
using CashRoute.Game.Scenes.Kit.Props;
using CashRoute.Game.Tests.Support;

namespace CashRoute.Game.Tests.Autopilot;

public class AutopilotDrivingTests
{
    // 60 m north, a right-angle turn, 50 m east.
    private static readonly Vector3[] LRoute = [new(0f, 0f, 0f), new(0f, 0f, -60f), new(50f, 0f, -60f)];

    [Theory]
    [InlineData(14f)]
    [InlineData(8f)]
    public void Drive_LShapedRoute_StaysNearTheLineAndStopsAtTheEnd(float topSpeed)
    {
        using var game = new GameWorld();
        var scene = new AutopilotScene(game, new Route([new DriveLeg(LRoute, topSpeed, StopAtEnd: true)]));
        var worst = 0f;
        var fastest = 0f;

        // The condition doubles as a probe: whenever it is evaluated it records the largest stray
        // and the top speed, so both cover the drive and not just its end.
        var finished = scene.RunUntil(
            () =>
            {
                worst = MathF.Max(worst, OffLine(scene.VanAt, LRoute));
                fastest = MathF.Max(fastest, scene.Van.Drive.CurrentSpeed);
                return scene.Pilot.RouteFinished;
            },
            60 * 60);

        Assert.True(finished, $"still driving at {scene.VanAt}");
        Assert.True(worst < 2f, $"strayed {worst:0.00} m from the line");
        // Guards against passing by crawling: with a limit of 14 the van must exceed 9.8 m/s, with
        // 8 it must exceed 5.6.
        Assert.True(fastest > topSpeed * 0.7f, $"never got going: {fastest:0.0} m/s");
        Assert.True(Vector2.Distance(Flat(scene.VanAt), Flat(LRoute[^1])) < 1.5f, $"stopped at {scene.VanAt}");
        // Another 60 steps show that the van stays at rest and was not caught at a moment of low
        // speed.
        game.Step(60);
        Assert.True(MathF.Abs(scene.Van.Drive.CurrentSpeed) < 0.2f);
        Assert.True(scene.Pilot.Outcome == AutopilotOutcome.Running, scene.Pilot.GiveUpReason);
    }

    [Fact]
    public void Park_BayOffTheRoute_StopsCentredAndHoldsUntilParked()
    {
        using var game = new GameWorld();
        var bay = new Pose(new Vector3(8f, 0f, -40f), -90f);
        Game.Vehicles.ParkingArea area = null!;
        // The approach ends 11 m to the side of the bay and 9 m short of it, so the pilot has to
        // find the last stretch into the bay itself.
        var route = new Route([new ParkLeg([new(0f, 0f, 0f), new(0f, 0f, -24f), new(-3f, 0f, -31f)], bay)]);
        var scene = new AutopilotScene(game, route, s => area = AutopilotScene.Bay(s.World, bay));

        // Also stops when the pilot gives up, so the next check can report its reason instead of a
        // bare timeout.
        Assert.True(scene.RunUntil(() => scene.Pilot.RouteFinished || scene.Pilot.Outcome != AutopilotOutcome.Running, 60 * 90), $"van at {scene.VanAt}");

        Assert.True(scene.Pilot.Outcome == AutopilotOutcome.Running, scene.Pilot.GiveUpReason);
        Assert.True(area.AreaParked);
        Assert.True(Vector2.Distance(Flat(scene.VanAt), Flat(bay.Position)) < 0.8f, $"parked at {scene.VanAt}");
    }

    [Fact]
    public void Drive_FirstPointFarAhead_CountsTheWayThereAndFinishes()
    {
        using var game = new GameWorld();
        var end = new Vector3(0f, 0f, -200f);
        // The leg's own points span 40 m, yet the first lies 160 m from the origin. An allowance
        // based on the leg alone would fall far short of the whole drive.
        var scene = new AutopilotScene(game, new Route([new DriveLeg([new(0f, 0f, -160f), end], 10f, StopAtEnd: true)]));

        Assert.True(scene.RunUntil(() => scene.Pilot.RouteFinished || scene.Pilot.Outcome != AutopilotOutcome.Running, 60 * 60), $"van at {scene.VanAt}");

        Assert.True(scene.Pilot.Outcome == AutopilotOutcome.Running, scene.Pilot.GiveUpReason);
        Assert.True(Vector2.Distance(Flat(scene.VanAt), Flat(end)) < 1.5f, $"stopped at {scene.VanAt}");
    }

    [Fact]
    public void Push_BlockOnTheRoad_EndsAtItsTarget()
    {
        using var game = new GameWorld();
        var block = new Vector3(0f, 0f, -25f);
        var into = new Vector3(0f, 0f, -40f);
        Engine.Physics.PhysicsBody pushed = null!;
        // The block has to travel 15 m, from -25 to -40 on the Z axis, and may come to rest within
        // 2 m of the target.
        var route = new Route([new PushLeg([new(0f, 0f, 0f)], block, into)]);
        var scene = new AutopilotScene(game, route, s => pushed = SceneParts.Block(s.World, "Block", block));

        Assert.True(scene.RunUntil(() => scene.Pilot.RouteFinished || scene.Pilot.Outcome != AutopilotOutcome.Running, 60 * 60), $"block at {pushed.Transform.Position}");

        Assert.True(scene.Pilot.Outcome == AutopilotOutcome.Running, scene.Pilot.GiveUpReason);
        Assert.True(Vector2.Distance(Flat(pushed.Transform.Position), Flat(into)) < 2f, $"block at {pushed.Transform.Position}");
    }

    [Fact]
    public void Walk_ToVehicleFromTheFarSide_TakesTheWheel()
    {
        using var game = new GameWorld();
        var route = new Route([new WalkLeg([new(8f, 0f, 4f)], ToVehicle: true)]);
        // The guard starts on foot here, so IsDriving at the end can only come from the walk to
        // the van.
        var scene = new AutopilotScene(game, route, takeTheWheel: false);

        Assert.True(scene.RunUntil(() => scene.Pilot.RouteFinished || scene.Pilot.Outcome != AutopilotOutcome.Running, 60 * 40), $"guard at {scene.Guard.Transform.Position}");

        Assert.True(scene.Session.HandOver.IsDriving);
        Assert.True(scene.Pilot.Outcome == AutopilotOutcome.Running, scene.Pilot.GiveUpReason);
    }

    [Fact]
    public void StuckWatch_WallAcrossTheRoute_GivesUpWithWhereItWas()
    {
        using var game = new GameWorld();
        var route = new Route([new DriveLeg([new(0f, 0f, 0f), new(0f, 0f, -60f)], 10f)]);
        // Centred on the route and 40 m wide, the wall reaches 20 m to either side, so the pilot
        // cannot simply drive past it.
        var scene = new AutopilotScene(game, route, s => SceneParts.Wall(s.World, "Wall", new Vector3(0f, 1.5f, -20f), new Vector3(40f, 3f, 1f)));
        AutopilotOutcome? told = null;
        // Records what listeners are told, which must agree with the Outcome property.
        scene.Pilot.Finished += o => told = o;

        Assert.True(scene.RunUntil(() => scene.Pilot.Outcome != AutopilotOutcome.Running, 60 * 60));

        Assert.Equal(AutopilotOutcome.Stuck, scene.Pilot.Outcome);
        Assert.Equal(AutopilotOutcome.Stuck, told);
        var line = Assert.Single(game.LogLines.Lines, l => l.Message.StartsWith("Autopilot gave up", StringComparison.Ordinal));
        // The second coordinate has to lie between -10.0 and -19.9, which puts the van short of
        // the wall at -20. The pattern also fixes the level, leg number, leg kind and one decimal
        // place.
        Assert.Matches(@"^Autopilot gave up on level 1, leg 1 \(Drive\) at \(-?\d+\.\d, -1\d\.\d\): ", line.Message);
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    /// <summary>
    /// Shortest ground distance from a position to a polyline, taken as the least over its
    /// segments. Neighbouring points must differ on the ground, or the division below gives NaN.
    /// </summary>
    private static float OffLine(Vector3 at, Vector3[] line)
    {
        var p = Flat(at);
        var best = float.MaxValue;
        for (var i = 0; i < line.Length - 1; i++)
        {
            var a = Flat(line[i]);
            var ab = Flat(line[i + 1]) - a;
            // Clamping keeps the nearest point on the segment. From (0, -60) to (50, -60), a van
            // at (10, -63) gives 500 / 2500 = 0.2, so the nearest point is (10, -60) and the
            // distance 3.
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + (ab * t)));
        }

        return best;
    }
}
