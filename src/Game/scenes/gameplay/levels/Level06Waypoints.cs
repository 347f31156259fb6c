using System.Numerics;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Gameplay.City;
using CashRoute.Game.Scenes.Kit.Missions;
using CashRoute.Game.UI;
using static CashRoute.Game.Scenes.Gameplay.Levels.Lanes;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>
/// Level 6, the night route: follow the waypoints north, east and back south to the bank (the forecourt's cash
/// spot shows once the last one is passed), then walk into the vault.
/// </summary>
internal static class Level06Waypoints
{
    public static readonly Vector3[] Waypoints = [P(3f, -30f), P(36f, -69f), P(69f, -36f), P(54f, -3f)];

    public static LevelPlan Build(LevelSite site)
    {
        LevelParts.Start(site, CityMap.DepotGuardDoor);
        site.Level.AddComponent<LinkedLevels>();
        var cashSpot = Level04Bank.CashSpot(site, active: false);
        var chain = Chain(site, Waypoints, cashSpot);
        var vault = LevelParts.Vault(site);
        var spot = LevelParts.SecuritySpot(site, CityMap.BankSecuritySpot);

        var route = new Route(
        [
            new WalkLeg(DepotWalk, ToVehicle: true),
            new DriveLeg(
                [.. DepotExit(north: true), P(3f, 0f), Waypoints[0], .. Turn(2, 1, North, East), Waypoints[1], .. Turn(3, 1, East, South), Waypoints[2], .. Turn(3, 2, South, West), Waypoints[3], .. Level04Bank.IntoBankFromEast],
                TopSpeed: 12f,
                StopAtEnd: true),
            new WalkLeg(Level04Bank.ToVault),
        ]);
        var texts = new LevelTexts(
            "Night Route",
            "Tonight's route is set by control. Follow the arrow through every waypoint; the bank's cash spot opens after the last one. Then take the case into the vault.");
        return LevelPlans.Make(site, texts, Stages(chain, cashSpot, vault), route, CityMap.DepotGuardDoor, CityMap.DepotVanStart, spot) with { Waypoints = chain };
    }

    /// <summary>Through the waypoints, onto the cash spot they open, then into the vault.</summary>
    public static LevelStage[] Stages(WaypointChain chain, Engine.SceneObject cashSpot, VaultObjective vault) =>
    [
        LevelStages.Follow("Drive through the waypoints", chain),
        LevelStages.Reach(Level04Bank.ToForecourt, cashSpot),
        LevelStages.Vault(Level04Bank.IntoTheVault, vault),
    ];

    /// <summary>A waypoint chain under the level, its arrow too, ending at <paramref name="goal"/>.</summary>
    public static WaypointChain Chain(LevelSite site, IReadOnlyList<Vector3> points, Engine.SceneObject goal)
    {
        var chain = WaypointChain.Build(site.World, points, goal, $"Route {site.Number}");
        chain.SceneObject.Transform.SetParent(site.Level.Transform);
        chain.Arrow.Transform.SetParent(site.Level.Transform);
        chain.Arrow.GetComponent<LookAt>()!.target!.SetParent(site.Level.Transform);
        return chain;
    }
}
