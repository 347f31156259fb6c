using CashRoute.Engine;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>
/// One step of a level, in the order the player takes them: what the goal line says, where the arrow points,
/// and when it is done, read from the level's own state.
/// </summary>
/// <param name="Goal">The goal line while this step is the one to do.</param>
/// <param name="Target">Where the arrow points; none hides it.</param>
/// <param name="Done">True once the step is done; it stays done.</param>
public sealed record LevelStage(string Goal, Func<Transform?> Target, Func<bool> Done)
{
    /// <summary>Whether doing the step scores as a target reached; bays and waypoints score on their own.</summary>
    public bool IsTarget { get; init; } = true;

    /// <summary>How many of the step's things are still to do (bays, waypoints, blocks), shown after the goal; none for a single thing.</summary>
    public Func<int>? Left { get; init; }

    /// <summary>The goal line with <paramref name="left"/> things left.</summary>
    public string Line(int left) => Left is null ? Goal : $"{Goal}: {left} left";
}
