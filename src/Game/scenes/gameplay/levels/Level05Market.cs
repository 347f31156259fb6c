using System.Numerics;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Gameplay.City;
using static CashRoute.Game.Scenes.Gameplay.Levels.Lanes;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>Level 5, night market: park in the two marked bays facing each other across the market lot's aisle.</summary>
internal static class Level05Market
{
    /// <summary>From eastbound on the road north of the market lot, right through its gate and down the aisle.</summary>
    public static Vector3[] IntoMarketLot => [P(28f, 3f), P(33.5f, 4.5f), P(36f, 9f), P(36f, 14f)];

    public static LevelPlan Build(LevelSite site)
    {
        LevelParts.Start(site, CityMap.DepotGuardDoor);
        var bays = CityMap.MarketPair.Select(b => b.Lot.Bays[b.Bay]).ToArray();
        var areas = LevelParts.CollectIn(site, bays);

        var spot = LevelParts.SecuritySpot(site, CityMap.BankSecuritySpot);
        var route = new Route(
        [
            new WalkLeg(DepotWalk, ToVehicle: true),
            new DriveLeg([.. DepotExit(north: true), P(3f, 12f), .. Turn(2, 2, North, East), P(18f, 3f), .. IntoMarketLot], TopSpeed: 11f),
            // Going south down the aisle, the west bay is a right turn from 8 m short of it.
            new ParkLeg([P(36.5f, bays[0].Position.Z - 8f)], bays[0]),
            // Backed out and down the aisle, facing north: the east bay is then a right turn.
            new ParkLeg([P(36.5f, bays[1].Position.Z + 8f)], bays[1]),
        ]);
        var texts = new LevelTexts(
            "Night Market",
            "The market's takings are waiting. Drive to the market lot just east of the depot and park in both marked bays; hold the van still in each until the countdown runs out.");
        return LevelPlans.Make(site, texts, [LevelStages.Park(LevelParts.ParkGoal, areas)], route, CityMap.DepotGuardDoor, CityMap.DepotVanStart, spot);
    }
}
