using CashRoute.Engine;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Scenes.Gameplay.City;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>Makes a level's plan once its content is placed, its clock taken from its route.</summary>
internal static class LevelPlans
{
    public static LevelPlan Make(LevelSite site, LevelTexts texts, IReadOnlyList<LevelStage> stages, Route route, Pose guard, Pose van, params SceneObject[] securitySpots) => new()
    {
        Number = site.Number,
        Texts = texts,
        Stages = stages,
        TimeLimit = RouteClock.Limit(route, guard, van),
        VehicleStart = van,
        Route = route,
        SecuritySpots = securitySpots,
    };
}
