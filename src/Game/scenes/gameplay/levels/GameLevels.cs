/*
 * Turns a level number into a built level: the number is checked against 1 to Count, then passed
 * with its site to the matching builder, whose plan is returned unchanged.
 */
namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>The ten level builders, in play order.</summary>
public static class GameLevels
{
    /// <summary>
    /// SceneLoads.NextLevel also compares against this, so winning level 10 leads to the level
    /// screen, not to another drive.
    /// </summary>
    public const int Count = 10;

    /// <summary>Builds level <paramref name="site"/>.Number under its object and answers its plan.</summary>
    public static LevelPlan Build(LevelSite site)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(site.Number, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(site.Number, Count);
        // After the range checks the default arm can mean only 10; raising Count to 11 without a
        // new arm would build level 10 again for 11.
        return site.Number switch
        {
            1 => Level01Walkout.Build(site),
            2 => Level02Traffic.Build(site),
            3 => Level03Roadblock.Build(site),
            4 => Level04Bank.Build(site),
            5 => Level05Market.Build(site),
            6 => Level06Waypoints.Build(site),
            7 => Level07TightBays.Build(site),
            8 => Level08CrossTown.Build(site),
            9 => Level09Ice.Build(site),
            _ => Level10AcrossTown.Build(site),
        };
    }
}
