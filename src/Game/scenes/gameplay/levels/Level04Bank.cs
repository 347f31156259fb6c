using System.Numerics;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Gameplay.City;
using static CashRoute.Game.Scenes.Gameplay.Levels.Lanes;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>Level 4, the first delivery: drive to the bank's forecourt, then take the case into the vault on foot.</summary>
internal static class Level04Bank
{
    /// <summary>From eastbound on the road south of the bank, left across into its forecourt and up to the stop.</summary>
    public static Vector3[] IntoBankFromWest => [P(28f, 3f), P(33.5f, 1.5f), P(36f, -3f), P(36f, -7.5f), CityMap.BankStop.Position];

    /// <summary>From westbound on the same road, right into the forecourt.</summary>
    public static Vector3[] IntoBankFromEast => [P(44f, -3f), P(38f, -4.5f), P(36f, -9f), CityMap.BankStop.Position];

    /// <summary>The guard's walk from the security spot into the vault's area.</summary>
    public static Vector3[] ToVault => [P(34f, -21f), CityMap.VaultArea.Centre];

    public static LevelPlan Build(LevelSite site)
    {
        LevelParts.Start(site, CityMap.DepotGuardDoor);
        site.Level.AddComponent<LinkedLevels>();
        var cashSpot = CashSpot(site, active: true);
        var vault = LevelParts.Vault(site);
        var spot = LevelParts.SecuritySpot(site, CityMap.BankSecuritySpot);

        var route = new Route(
        [
            new WalkLeg(DepotWalk, ToVehicle: true),
            new DriveLeg([.. DepotExit(north: true), P(3f, 12f), .. Turn(2, 2, North, East), P(18f, 3f), .. IntoBankFromWest], TopSpeed: 11f, StopAtEnd: true),
            new WalkLeg(ToVault),
        ]);
        var texts = new LevelTexts(
            "Bank Run",
            "Your first delivery. Drive to the bank just north-east of the depot and stop on the blue mark on its forecourt. Then carry the case into the vault on foot.");
        LevelStage[] stages = [LevelStages.Reach(ToForecourt, cashSpot), LevelStages.Vault(IntoTheVault, vault)];
        return LevelPlans.Make(site, texts, stages, route, CityMap.DepotGuardDoor, CityMap.DepotVanStart, spot);
    }

    /// <summary>The goal line on the way to the bank's cash spot.</summary>
    public const string ToForecourt = "Stop on the blue mark at the bank";

    /// <summary>The goal line once the guard is out at the bank.</summary>
    public const string IntoTheVault = "Walk into the vault";

    /// <summary>The "cashspot" volume on the bank's forecourt where the guard steps out.</summary>
    public static Engine.SceneObject CashSpot(LevelSite site, bool active) =>
        LevelParts.Volume(site, "Cash spot", LevelParts.CashSpotTag, CityMap.BankStop.Position, new Vector3(6f, 4f, 7f), LevelParts.CashSpotColor, active);
}
