/*
 * Follows each level's planned route on the city map without driving it. The route test goes
 * through the legs in order, samples the driven lines with Drivable, checks the walk points with
 * Walkable, and adds up distances to see whether a steady run fits the time limit. Both helpers
 * judge a point from CityMap's figures alone. Since the route test is only as good as Drivable, a
 * second theory tries that helper on fixed points.
 */
using System.Numerics;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Scenes.Gameplay.City;

namespace CashRoute.Game.Tests.Scenes.Gameplay.Levels;

public sealed class LevelRouteTests
{
    // Points may stand this far outside a driveway's gap (the van's line through it is not exact).
    private const float Slack = 0.5f;

    public static TheoryData<int> Numbers => [.. Enumerable.Range(1, 10)];

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Route_FromTheStart_KeepsToRoadsDrivewaysAndOpenBlocks(int number)
    {
        using var run = new GameplayLevelRun(number);
        var plan = run.Session.Plan;
        var legs = plan.Route.Legs;

        // The route must open with a walk, and it must be the one that ends at the vehicle.
        var walk = Assert.IsType<WalkLeg>(legs[0]);
        Assert.True(walk.ToVehicle);
        Assert.True(Vector3.Distance(walk.Points[0], run.Level.Transform.ChildAt(0).Position with { Y = 0f }) < 10f);
        Assert.Contains(legs, l => l is DriveLeg);

        // Van and guard are followed separately, because the van stays where it is while the guard
        // walks.
        var wheels = plan.VehicleStart.Position;
        var feet = walk.Points[0];
        var (driven, walked, parkings) = (0f, 0f, 0);
        foreach (var leg in legs)
        {
            // Turns a leg into the points the van passes through, so a parking leg with 3 approach
            // points gives 4. Other legs give none and leave the van in place.
            IReadOnlyList<Vector3> line = leg switch
            {
                DriveLeg d => d.Points,
                ParkLeg p => [.. p.Approach, p.Bay.Position],
                PushLeg p => [.. p.Approach, p.Block, p.Into],
                _ => [],
            };
            foreach (var p in line)
            {
                // Samples about every half metre: a line of 10 m has steps of 0.05, so 20 points.
                // The lower bound of 0.5 keeps a line of no length from dividing by zero and gives
                // it one sample.
                for (var t = 0f; t < 1f; t += 0.5f / MathF.Max(0.5f, Vector3.Distance(wheels, p)))
                {
                    var at = Vector3.Lerp(wheels, p, t);
                    Assert.True(Drivable(at), $"level {number}: {at} on the way to {p} is off the roads");
                }

                driven += Vector3.Distance(wheels, p);
                wheels = p;
                // The guard rides along, so the next walk is measured from where the van stopped.
                feet = p;
            }

            parkings += leg is ParkLeg ? 1 : 0;
            if (leg is WalkLeg w)
            {
                Assert.All(w.Points, p => Assert.True(Walkable(p), $"level {number}: walk point {p} is inside a building"));
                // A walk to the vehicle has one more stretch, from its last point to the parked
                // van, which counts towards the distance.
                foreach (var p in w.ToVehicle ? [.. w.Points, plan.VehicleStart.Position] : w.Points)
                {
                    walked += Vector3.Distance(feet, p);
                    feet = p;
                }
            }
        }

        // A steady run (10 m/s driving, 1.8 m/s on foot, 5 s countdown and 10 s lining up per bay) wins with over a quarter of the clock left.
        var steady = (driven / 10f) + (walked / 1.8f) + (parkings * 15f);
        // For example, 1000 m driven, 90 m walked and 2 bays take 100 + 50 + 30 = 180 s, which
        // needs a limit of at least 240 s.
        Assert.True(steady <= 0.75f * plan.TimeLimit, $"level {number}: a steady run takes {steady:F0} s of {plan.TimeLimit} s");
    }

    [Theory]
    [InlineData(0f, 36f, true)]
    [InlineData(36f, -15f, true)]
    [InlineData(36f, -30f, false)]
    [InlineData(-7.5f, 36f, true)]
    [InlineData(-7.5f, 20f, false)]
    [InlineData(-36f, -100f, false)]
    [InlineData(-50f, 30f, false)]
    [InlineData(-60f, 36f, true)]
    public void Drivable_ForPointsOnAndOffTheRoads_TellsThemApart(float x, float z, bool expected) =>
        Assert.Equal(expected, Drivable(new Vector3(x, 0f, z)));

    /// <summary>On a road, in a driveway's gap, or inside a block the van may use, clear of its building.</summary>
    private static bool Drivable(Vector3 p)
    {
        // Points beyond the outer roads are refused first, so the block lookup further down is not
        // given a place off the map.
        if (MathF.Abs(p.X) > CityMap.Extent + (CityMap.RoadWidth / 2f) || MathF.Abs(p.Z) > CityMap.Extent + (CityMap.RoadWidth / 2f))
        {
            return false;
        }

        for (var k = 0; k < CityMap.RoadsPerAxis; k++)
        {
            // Being within half a road's width of a road line on either axis is enough.
            if (MathF.Abs(p.X - CityMap.RoadLine(k)) <= CityMap.RoadWidth / 2f || MathF.Abs(p.Z - CityMap.RoadLine(k)) <= CityMap.RoadWidth / 2f)
            {
                return true;
            }
        }

        // A driveway's size has two parts, and its Y is the length along Z.
        if (CityMap.Driveways.Any(d => MathF.Abs(p.X - d.Centre.X) <= (d.Size.X / 2f) + Slack && MathF.Abs(p.Z - d.Centre.Z) <= (d.Size.Y / 2f) + Slack))
        {
            return true;
        }

        // The cast drops the fraction to give the block's index. If the extent were 100 and the
        // pitch 50, an X of -30 would give 70 / 50 = 1.4, so column 1.
        var (column, row) = ((int)((p.X + CityMap.Extent) / CityMap.RoadPitch), (int)((p.Z + CityMap.Extent) / CityMap.RoadPitch));
        var local = p - CityMap.BlockCentre(column, row);
        var inner = (CityMap.BlockSize / 2f) - CityMap.PavementWidth;
        // What is left here is pavement away from any driveway, which the van may not cross.
        if (MathF.Abs(local.X) > inner || MathF.Abs(local.Z) > inner)
        {
            return false;
        }

        // The building check applies to all four uses, not just to the bank, since the pattern is
        // tested as a whole before it.
        return CityMap.UseOf(column, row) is BlockUse.Lot or BlockUse.Yard or BlockUse.Depot or BlockUse.Bank && Walkable(p);
    }

    /// <summary>Not inside the bank or the depot's garage.</summary>
    private static bool Walkable(Vector3 p) => !Inside(p, CityMap.BankBuilding) && !Inside(p, CityMap.DepotGarage);

    /// <summary>
    /// Looks from above and ignores height. A point exactly on a wall counts as outside.
    /// </summary>
    private static bool Inside(Vector3 p, (Vector3 Centre, Vector3 Size) box) =>
        MathF.Abs(p.X - box.Centre.X) < box.Size.X / 2f && MathF.Abs(p.Z - box.Centre.Z) < box.Size.Z / 2f;
}
