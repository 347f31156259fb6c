/*
 * Builds a long waypoint drive that ends with the vault walk, reusing the cash spot of level 4 and
 * the chain and stages of level 6. One waypoint array feeds both the chain the player follows and
 * the route's drive leg, so the two cover the same points in the same order. The cash spot starts
 * inactive and is passed to the chain as its goal, so it must be created first.
 */
using System.Numerics;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Gameplay.City;
using static CashRoute.Game.Scenes.Gameplay.Levels.Lanes;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>
/// Level 8, the long way round: waypoints south, west, north and east round most of the city, with repair
/// kits on the way, back to the bank and into the vault.
/// </summary>
internal static class Level08CrossTown
{
    /// <summary>
    /// In driving order. The route below picks these out by index and puts the turns between them,
    /// so adding, removing or reordering a point means changing the drive leg too.
    /// </summary>
    public static readonly Vector3[] Waypoints = [P(-36f, 69f), P(-69f, 36f), P(-69f, -36f), P(-36f, -69f), P(36f, -69f), P(69f, -36f), P(54f, -3f)];

    public static LevelPlan Build(LevelSite site)
    {
        LevelParts.Start(site, CityMap.DepotGuardDoor);
        site.Level.AddComponent<LinkedLevels>();
        var cashSpot = Level04Bank.CashSpot(site, active: false);
        var chain = Level06Waypoints.Chain(site, Waypoints, cashSpot);
        var vault = LevelParts.Vault(site);
        // Each kit's position is repeated as a point in the drive leg, so the route runs over it;
        // (-69, 12), for example, lies between the waypoints at z = 36 and z = -36. Move both
        // together.
        foreach (var at in new[] { P(-69f, 12f), P(0f, -69f), P(69f, -18f) })
        {
            LevelParts.Pickup(site, "Health", at);
        }

        var spot = LevelParts.SecuritySpot(site, CityMap.BankSecuritySpot);
        var route = new Route(
        [
            new WalkLeg(DepotWalk, ToVehicle: true),
            new DriveLeg(
                [
                    .. DepotExit(north: false), P(-3f, 60f), .. Turn(2, 3, South, West), Waypoints[0], .. Turn(1, 3, West, North), Waypoints[1], P(-69f, 12f),
                    Waypoints[2], .. Turn(1, 1, North, East), Waypoints[3], P(0f, -69f), Waypoints[4], .. Turn(3, 1, East, South), Waypoints[5], P(69f, -18f),
                    .. Turn(3, 2, South, West), Waypoints[6], .. Level04Bank.IntoBankFromEast,
                ],
                TopSpeed: 13f,
                StopAtEnd: true),
            new WalkLeg(Level04Bank.ToVault),
        ]);
        var texts = new LevelTexts(
            "The Long Way Round",
            "Control is sending you the long way round tonight to shake off a tail. Follow every waypoint; grab a repair kit if the van takes a knock. The bank's cash spot opens after the last waypoint.");
        // Make takes no chain, so the waypoints are set on a copy of the plan it returns.
        return LevelPlans.Make(site, texts, Level06Waypoints.Stages(chain, cashSpot, vault), route, CityMap.DepotGuardDoor, CityMap.DepotVanStart, spot) with { Waypoints = chain };
    }
}
