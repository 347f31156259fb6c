using System.Numerics;
using CashRoute.Engine;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Gameplay.City;
using static CashRoute.Game.Scenes.Gameplay.Levels.Lanes;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>
/// Level 2, rush hour: a briefing on the road south of the depot, then round the market block against a
/// loop of moving cars in the other lane, picking up coins, to the finish on the east road.
/// </summary>
internal static class Level02Traffic
{
    /// <summary>The loop the traffic drives: clockwise round the market block, in the lane next to it.</summary>
    public static readonly IReadOnlyList<Vector3> TrafficLoop = [P(3f, 69f), P(3f, 3f), P(69f, 3f), P(69f, 69f)];

    private static readonly Color[] Paints = [new(0.8f, 0.15f, 0.15f), new(0.2f, 0.35f, 0.8f), new(0.9f, 0.9f, 0.9f), new(0.15f, 0.15f, 0.15f)];

    public static LevelPlan Build(LevelSite site)
    {
        LevelParts.Start(site, CityMap.DepotGuardDoor);
        site.Level.AddComponent<LinkedLevels>();
        var briefing = LevelParts.Volume(site, "Traffic briefing", LevelParts.TrafficTag, P(0f, 54f), LevelParts.RoadVolume with { Z = 8f }, LevelParts.BriefingColor);
        briefing.AddComponent<LevelObject>().ObjectiveText = "Hear the traffic report";
        var finish = LevelParts.Volume(site, "Finish", LevelParts.FinishTag, P(72f, 36f), LevelParts.RoadVolume with { Z = 8f }, LevelParts.FinishColor, active: false);
        var last = finish.AddComponent<LevelObject>();
        last.ObjectiveText = "Reach the finish";
        last.isLastObjective = true;
        foreach (var x in new[] { 18f, 36f, 54f })
        {
            LevelParts.Pickup(site, "Coin", P(x, 75f));
        }

        var traffic = new SceneObject(site.World, "Traffic", site.Level.Transform);
        var length = 4f * 66f;
        for (var i = 0; i < Paints.Length; i++)
        {
            var car = LevelParts.Traffic(site, $"Traffic car {i + 1}", TrafficLoop, i * length / Paints.Length, 7f, Paints[i]);
            car.Transform.SetParent(traffic.Transform);
        }

        var route = new Route(
        [
            new WalkLeg(DepotWalk, ToVehicle: true),
            new DriveLeg([.. DepotExit(north: false), P(-3f, 50f), .. Turn(2, 3, South, East), P(18f, 75f), P(36f, 75f), P(54f, 75f), .. Turn(3, 3, East, North), P(75f, 46f), P(75f, 36f)], TopSpeed: 11f, StopAtEnd: true),
        ]);
        var texts = new LevelTexts(
            "Rush Hour",
            "Control here. Heavy traffic round the market this morning. Keep to your lane, mind the cars coming the other way, and pick up the coins on the south road. The finish is on the east road.");
        LevelStage[] stages = [LevelStages.Reach(LevelParts.ToBriefing, briefing), LevelStages.Reach("Drive round the market block to the finish", finish)];
        // The finish shows once the briefing is heard, so it cannot be reached first.
        briefing.GetComponent<VehicleVisit>()!.Opens = finish;
        return LevelPlans.Make(site, texts, stages, route, CityMap.DepotGuardDoor, CityMap.DepotVanStart);
    }
}
