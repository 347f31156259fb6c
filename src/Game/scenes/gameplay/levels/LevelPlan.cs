using CashRoute.Engine;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Scenes.Gameplay.City;
using CashRoute.Game.Scenes.Kit.Missions;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>What a level builder made: the level's words, its clock, where the vehicle starts, the way to win it.</summary>
public sealed record LevelPlan
{
    /// <summary>1 to 10.</summary>
    public required int Number { get; init; }

    public required LevelTexts Texts { get; init; }

    /// <summary>The level timer's limit, seconds.</summary>
    public required float TimeLimit { get; init; }

    /// <summary>Where the vehicle stands at the start.</summary>
    public required Pose VehicleStart { get; init; }

    /// <summary>The way from the start to the win.</summary>
    public required Route Route { get; init; }

    /// <summary>The steps after the hand-over, in order: the goal line and the arrow follow the first not yet done.</summary>
    public IReadOnlyList<LevelStage> Stages { get; init; } = [];

    /// <summary>Where a cash-spot mission puts the guard (levels 4 to 10; the first is used).</summary>
    public IReadOnlyList<SceneObject> SecuritySpots { get; init; } = [];

    /// <summary>The level's waypoint chain (levels 6 and 8): its arrow's hover wants the guard and the van as targets.</summary>
    public WaypointChain? Waypoints { get; init; }

    /// <summary>Whether the level is a night drive whatever the mode.</summary>
    public bool Night => Number is 5 or 6 or 9 or 10;
}
