namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>The ten level builders, in play order.</summary>
public static class GameLevels
{
    public const int Count = 10;

    /// <summary>Builds level <paramref name="site"/>.Number under its object and answers its plan.</summary>
    public static LevelPlan Build(LevelSite site)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(site.Number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(site.Number, Count);
        return Placeholder.Build(site);
    }
}
