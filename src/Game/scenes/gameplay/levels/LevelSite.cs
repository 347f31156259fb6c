using CashRoute.Engine;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>
/// Where a level builder puts its level: the level's own object under the level manager (inactive unless it
/// is the level being played), in a world whose city is already built.
/// </summary>
/// <param name="World">The gameplay world.</param>
/// <param name="Level">The level's object: its first child becomes the guard's start, the rest its objectives and props.</param>
/// <param name="Number">1 to 10.</param>
public sealed record LevelSite(World World, SceneObject Level, int Number);
