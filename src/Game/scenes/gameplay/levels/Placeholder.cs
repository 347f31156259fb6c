using CashRoute.Engine;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Gameplay.City;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>A level with a start by the depot and nothing to do yet, until the real builders land.</summary>
internal static class Placeholder
{
    public static LevelPlan Build(LevelSite site)
    {
        var start = new SceneObject(site.World, "Start", site.Level.Transform);
        start.Transform.Position = CityMap.DepotGuardDoor.Position;
        start.Transform.Rotation = CityMap.DepotGuardDoor.Rotation;
        site.Level.AddComponent<LinkedLevels>();
        return new LevelPlan
        {
            Number = site.Number,
            Texts = new LevelTexts($"Level {site.Number}", "Take the van out", "Walk to the van."),
            TimeLimit = 120f,
            VehicleStart = CityMap.DepotVanStart,
            Route = new Route([new WalkLeg([], ToVehicle: true)]),
        };
    }
}
