using System.Numerics;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Gameplay.City;
using static CashRoute.Game.Scenes.Gameplay.Levels.Lanes;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>
/// Level 10, the night round: one bay in each of the four car parks, market, north-east, west and south-west,
/// with time pickups on the roads between that fill the clock again.
/// </summary>
internal static class Level10AcrossTown
{
    public static readonly Vector3[] TimePickups = [P(75f, -36f), P(0f, -75f), P(-75f, 0f)];

    public static LevelPlan Build(LevelSite site)
    {
        LevelParts.Start(site, CityMap.DepotGuardDoor);
        var bays = CityMap.AcrossTown.Select(b => b.Lot.Bays[b.Bay]).ToArray();
        var areas = LevelParts.CollectIn(site, bays);

        foreach (var at in TimePickups)
        {
            LevelParts.Pickup(site, "Time", at);
        }

        var (northEast, market, southWest, west) = (bays[0], bays[1], bays[2], bays[3]);
        var spot = LevelParts.SecuritySpot(site, CityMap.SouthWestLot.Gate);
        var route = new Route(
        [
            new WalkLeg(DepotWalk, ToVehicle: true),
            new DriveLeg([.. DepotExit(north: true), P(3f, 12f), .. Turn(2, 2, North, East), P(18f, 3f), .. Level05Market.IntoMarketLot], TopSpeed: 11f),
            // Going south, the market bay is a right turn.
            new ParkLeg([P(36.5f, market.Position.Z - 8f)], market),

            // Backed out to face north, up the aisle, right out of the gate, east, north, east to the north-east lot.
            new DriveLeg(
                [
                    P(36.5f, market.Position.Z + 6f), P(36f, 20f), P(36f, 9f), P(39f, 4f), P(46f, 3f), .. Turn(3, 2, East, North), TimePickups[0],
                    .. Turn(3, 1, North, East), P(96f, -69f), P(106.2f, -70.8f), P(108f, -75f), P(108f, -79.5f), P(108f, -88f),
                ],
                TopSpeed: 12f),
            // Going north, the bay is a left turn.
            new ParkLeg([P(107.5f, northEast.Position.Z + 8f)], northEast),

            // Backed out to face south, out of the gate, right and all the way west, then north to the west lot.
            new DriveLeg(
                [
                    P(108.5f, northEast.Position.Z - 6f), P(108f, -90f), P(108f, -79.5f), P(105.5f, -75.5f), P(96f, -75f), TimePickups[1],
                    .. Turn(1, 1, West, North), P(-69f, -90f), .. Level07TightBays.IntoWestLot,
                ],
                TopSpeed: 12f),
            // Going west, the north-row bay is a right turn.
            new ParkLeg([P(west.Position.X + 8f, Level07TightBays.Aisle)], west),

            // Backed out to face east, out of the gate, right and south, then west to the south-west lot.
            new DriveLeg(
                [
                    P(west.Position.X - 6f, Level07TightBays.Aisle), P(-86f, -121f), P(-79.5f, -121f), P(-76f, -117f), P(-75f, -110f), TimePickups[2],
                    .. Turn(1, 3, South, West), P(-96f, 69f), P(-106.2f, 70.8f), P(-108f, 75f), P(-108f, 79.5f), P(-108f, 84f),
                ],
                TopSpeed: 12f),
            // Going south, the bay is a right turn.
            new ParkLeg([P(-108f, southWest.Position.Z - 8f)], southWest),
        ]);
        var texts = new LevelTexts(
            "Night Round",
            "The last round of the night: a bay in every car park in town. It's a long way, so drive through the blue time pickups to fill the clock again. Hold still in each bay until its countdown runs out.");
        return LevelPlans.Make(site, texts, [LevelStages.Park("Park in a bay in each car park", areas)], route, CityMap.DepotGuardDoor, CityMap.DepotVanStart, spot);
    }
}
