/*
 * Builds a level in which pushing blocks into an area opens the one bay to park in. The bay is
 * created inactive first, because the block area needs an object to open; the blocks, route and
 * stages follow. The block array drives the area's required count, the spawned blocks and the push
 * legs, so these stay in step when its length changes.
 */
using System.Numerics;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Gameplay.City;
using static CashRoute.Game.Scenes.Gameplay.Levels.Lanes;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>Level 9, cold store: push the ice blocks across the yard into the marked area; that opens the yard's bay to park in.</summary>
internal static class Level09Ice
{
    /// <summary>
    /// One row along z = -36, spaced 2.5 apart, nearest the gateway first; the route pushes them in
    /// this order.
    /// </summary>
    public static readonly Vector3[] IceBlocks = [P(-20f, -36f), P(-22.5f, -36f), P(-25f, -36f)];

    public static LevelPlan Build(LevelSite site)
    {
        LevelParts.Start(site, CityMap.DepotGuardDoor);
        var level = site.Level.AddComponent<Level_ObjectiveCollect>();
        // Matches the single bay of this level.
        level._NumberOfObjectives = 1;
        var bay = LevelParts.Bay(site, "Yard bay", CityMap.YardBay, active: false);
        var (centre, size) = CityMap.IceArea;
        // What opens is the bay's parent object, not the bay itself, so the bay must already have
        // a parent here.
        var area = LevelParts.BlockArea(site, "Ice area", centre, size, IceBlocks.Length, bay.Transform.Parent!.SceneObject);
        for (var i = 0; i < IceBlocks.Length; i++)
        {
            LevelParts.PushBlock(site, $"Ice block {i + 1}", IceBlocks[i], ice: true);
        }

        var spot = LevelParts.SecuritySpot(site, CityMap.YardBay);
        var legs = new List<RouteLeg>
        {
            new WalkLeg(DepotWalk, ToVehicle: true),
            new DriveLeg([.. DepotExit(north: true), P(3f, 0f), P(3f, -20f)], TopSpeed: 11f),
            new PushLeg([P(3f, -26f), P(1f, -33f), P(-3f, -36f), P(-7.5f, -36f), P(-13f, -36f)], IceBlocks[0], centre),
        };
        // Starts at 1 because the first block's push leg, with its longer approach in from the
        // road, is already in the list. Later pushes only return to (-13, -36), 7 short of where
        // the first block stood and in line with the row.
        for (var i = 1; i < IceBlocks.Length; i++)
        {
            legs.Add(new PushLeg([P(-13f, -36f)], IceBlocks[i], centre));
        }

        // Heading west out of the pushing, a left turn brings the van south into the bay.
        legs.Add(new ParkLeg([P(-46f, -34.5f), P(CityMap.YardBay.Position.X, CityMap.YardBay.Position.Z - 11f)], CityMap.YardBay));
        var texts = new LevelTexts(
            "Cold Store",
            "The cold store's delivery is blocked by ice. Push the blocks into the marked area of the yard north of the depot; that clears the bay beside it. Park there and hold still until the countdown runs out.");
        LevelStage[] stages = [LevelStages.Push("Push the ice into the orange area", area), LevelStages.Park("Park in the bay", [bay])];
        return LevelPlans.Make(site, texts, stages, new Route(legs), CityMap.DepotGuardDoor, CityMap.DepotVanStart, spot);
    }
}
