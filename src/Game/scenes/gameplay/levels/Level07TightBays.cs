using System.Numerics;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Gameplay.City;
using static CashRoute.Game.Scenes.Gameplay.Levels.Lanes;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>Level 7, tight squeeze: three bays between parked cars in the west lot.</summary>
internal static class Level07TightBays
{
    /// <summary>The aisle of the west lot runs west from its gate.</summary>
    public static float Aisle => CityMap.WestLot.Gate.Position.Z;

    /// <summary>From northbound on the road east of the west lot, left across through its gate into the aisle.</summary>
    public static Vector3[] IntoWestLot => [P(-69f, -111f), P(-70.8f, -117.2f), P(-75f, -121f), P(-79.5f, -121f), P(-85f, -121f)];

    public static LevelPlan Build(LevelSite site)
    {
        LevelParts.Start(site, CityMap.DepotGuardDoor);
        var (lot, _) = CityMap.WestTight[0];
        // Worked west down the aisle: each bay a turn from 8 m short of it, after backing out to face west.
        var bays = CityMap.WestTight.Select(b => b.Lot.Bays[b.Bay]).OrderByDescending(b => b.Position.X).ToArray();
        var areas = LevelParts.CollectIn(site, bays);

        var spot = LevelParts.SecuritySpot(site, lot.Gate);
        var legs = new List<RouteLeg>
        {
            new WalkLeg(DepotWalk, ToVehicle: true),
            new DriveLeg([.. DepotExit(north: true), P(3f, 12f), .. Turn(2, 2, North, West), P(-36f, -3f), .. Turn(1, 2, West, North), P(-69f, -40f), P(-69f, -90f), .. IntoWestLot], TopSpeed: 11f),
        };
        for (var i = 0; i < bays.Length; i++)
        {
            var x = bays[i].Position.X;
            Vector3[] approach = i == 0 ? [P(x + 8f, Aisle)] : [P(bays[i - 1].Position.X + 6f, Aisle), P(x + 8f, Aisle)];
            legs.Add(new ParkLeg(approach, bays[i]));
        }

        var texts = new LevelTexts(
            "Tight Squeeze",
            "Three pick-ups in the west lot, and the bays are tight between parked cars. Take it slowly and hold still in each bay until the countdown runs out.");
        return LevelPlans.Make(site, texts, [LevelStages.Park(LevelParts.ParkGoal, areas)], new Route(legs), CityMap.DepotGuardDoor, CityMap.DepotVanStart, spot);
    }
}
