using CashRoute.Engine;

namespace CashRoute.Game.Scenes.Kit.Missions;

/// <summary>
/// What a level's mission shows and where it can put the guard, as its scene built them. A level leaves out
/// what its mission has no field for; anything else left out stays unwired and the mission logs the error.
/// </summary>
public sealed record MissionParts
{
    /// <summary>The checkpoint briefing panel of level 1.</summary>
    public SceneObject? CheckPointPanel { get; init; }

    /// <summary>The mission's display: levels 2 and 3 type it out (level 3 also sounds it); levels 5 to 10 show it.</summary>
    public SceneObject? Display { get; init; }

    /// <summary>The help control of levels 1 to 3; a button on it is bound to the mission's help.</summary>
    public SceneObject? Help { get; init; }

    /// <summary>The panel that holds play over a briefing; a button on or under it is bound to carry on.</summary>
    public SceneObject? PauseEnablePanel { get; init; }

    /// <summary>The panel shown on reaching the finish of levels 1 to 3.</summary>
    public SceneObject? LevelCompletePanel { get; init; }

    /// <summary>Where the cash-spot missions (levels 4 to 10) put the guard; the first one is used.</summary>
    public SceneObject[]? SecuritySpots { get; init; }
}
