using System.Numerics;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Gameplay.City;
using static CashRoute.Game.Scenes.Gameplay.Levels.Lanes;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>
/// Level 3, the thief: an alert on the road north of the depot, then the yard's gate found blocked; push the
/// blocks off the way into the marked area, which opens the finish at the back of the yard.
/// </summary>
internal static class Level03Roadblock
{
    // Just inside the gateway, one behind the other: room in front of them to turn in square and push straight.
    public static readonly Vector3[] Blocks = [P(-10.5f, -36f), P(-13f, -36f)];

    public static readonly Vector3 AreaCentre = P(-24f, -36f);

    public static LevelPlan Build(LevelSite site)
    {
        LevelParts.Start(site, CityMap.DepotGuardDoor);
        site.Level.AddComponent<LinkedLevels>();
        var alert = LevelParts.Volume(site, "Thief alert", LevelParts.ThiefTag, P(0f, 14f), LevelParts.RoadVolume with { Z = 8f }, LevelParts.BriefingColor);
        alert.AddComponent<LevelObject>().ObjectiveText = "Hear the alert";
        var finish = LevelParts.Volume(site, "Finish", LevelParts.FinishTag, P(-34f, -48f), new Vector3(8f, 4f, 8f), LevelParts.FinishColor, active: false);
        var last = finish.AddComponent<LevelObject>();
        last.ObjectiveText = "Reach the finish";
        last.isLastObjective = true;
        var area = LevelParts.BlockArea(site, "Block area", AreaCentre, new Vector3(8f, 2.5f, 8f), Blocks.Length, finish);
        for (var i = 0; i < Blocks.Length; i++)
        {
            LevelParts.PushBlock(site, $"Roadblock {i + 1}", Blocks[i]);
        }

        // Out to the far side of the lane, then round to face the gate square on, so the push starts straight.
        var gate = new[] { P(4.5f, -25f), P(5f, -29f), P(4.1f, -32.5f), P(1.5f, -35.1f), P(-2f, -36f) };
        var route = new Route(
        [
            new WalkLeg(DepotWalk, ToVehicle: true),
            new DriveLeg([.. DepotExit(north: true), P(3f, 14f), P(3f, 0f), P(3f, -20f)], TopSpeed: 11f),
            new PushLeg(gate, Blocks[0], AreaCentre),
            new PushLeg([P(-4f, -36f)], Blocks[1], AreaCentre),
            new DriveLeg([P(-26f, -39f), P(-31f, -44f), P(-34f, -48f)], TopSpeed: 5f, StopAtEnd: true),
        ]);
        var texts = new LevelTexts(
            "The Thief",
            "Alert! A thief has blocked the gate of the yard north of the depot. Push the blocks into the orange area inside the yard to clear the way, then drive to the finish at the back of the yard.");
        LevelStage[] stages =
        [
            LevelStages.Reach(LevelParts.ToBriefing, alert),
            LevelStages.Push("Push the blocks into the orange area", area),
            LevelStages.Reach("Drive to the finish at the back of the yard", finish),
        ];
        return LevelPlans.Make(site, texts, stages, route, CityMap.DepotGuardDoor, CityMap.DepotVanStart);
    }
}
