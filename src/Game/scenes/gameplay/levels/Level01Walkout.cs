/*
 * Puts the first level's trigger volumes into the site, then builds the route, texts and goal
 * stages around them and hands everything to LevelPlans.Make. The checkpoint and finish objects
 * tie the pieces together: each backs one stage, and the checkpoint's visit is given the finish to
 * open. Volumes therefore have to exist before the stages and that link are made.
 */
using CashRoute.Game.Autopilot;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Gameplay.City;
using static CashRoute.Game.Scenes.Gameplay.Levels.Lanes;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>Level 1, the first shift: walk out to the van, stop at the checkpoint for the briefing, reach the finish by the bank.</summary>
internal static class Level01Walkout
{
    public static LevelPlan Build(LevelSite site)
    {
        LevelParts.Start(site, CityMap.DepotGuardDoor);
        site.Level.AddComponent<LinkedLevels>();
        var checkpoint = LevelParts.Volume(site, "Checkpoint", LevelParts.CheckPointTag, P(0f, 14f), LevelParts.RoadVolume with { Z = 8f }, LevelParts.BriefingColor);
        checkpoint.AddComponent<LevelObject>().ObjectiveText = "Stop at the checkpoint";
        // Inactive until the checkpoint opens it. The road here runs along X, so X is the side cut
        // to 8, where the checkpoint on the north-south road cuts Z.
        var finish = LevelParts.Volume(site, "Finish", LevelParts.FinishTag, P(24f, 0f), LevelParts.RoadVolume with { X = 8f }, LevelParts.FinishColor, active: false);
        var last = finish.AddComponent<LevelObject>();
        last.ObjectiveText = "Reach the finish";
        last.isLastObjective = true;

        // With the lane corner at (3, 3), Turn's lead of 6 adds (3, 9), (3, 3) and (9, 3), which
        // keeps the points in driving order between (3, 12) and (18, 3).
        var route = new Route(
        [
            new WalkLeg(DepotWalk, ToVehicle: true),
            new DriveLeg([.. DepotExit(north: true), P(3f, 18f), P(3f, 12f), .. Turn(2, 2, North, East), P(18f, 3f), P(24f, 3f)], TopSpeed: 10f, StopAtEnd: true),
        ]);
        var texts = new LevelTexts(
            "First Shift",
            "Welcome to your first shift. Walk out of the depot to your vehicle, take the wheel and drive to the checkpoint. Pause and pick Controls to see every key.",
            "Checkpoint! Keep to the right-hand lane. At the junction ahead turn right and stop in the green finish by the bank.");
        LevelStage[] stages = [LevelStages.Reach("Drive to the checkpoint", checkpoint), LevelStages.Reach("Drive to the finish by the bank", finish)];
        // The finish shows once the briefing is heard, so it cannot be reached first.
        checkpoint.GetComponent<VehicleVisit>()!.Opens = finish;
        return LevelPlans.Make(site, texts, stages, route, CityMap.DepotGuardDoor, CityMap.DepotVanStart);
    }
}
