using CashRoute.Engine;
using CashRoute.Game.Scenes.Gameplay.Levels;
using CashRoute.Game.Scenes.LevelSelection;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>Where the drive's dialogs lead; each load lets time run again first, as every dialog froze it.</summary>
public static class SceneLoads
{
    /// <summary>The same gameplay scene again, on the level the progress store selects.</summary>
    public static void Gameplay(World world) => Load(world, GameplayScene.Name);

    /// <summary>The level screen.</summary>
    public static void LevelScreen(World world) => Load(world, LevelSelectionScene.Name);

    /// <summary>After <paramref name="won"/> the next level (the store has moved on to it); after the last, the level screen.</summary>
    public static void NextLevel(World world, int won)
    {
        if (won >= GameLevels.Count)
        {
            LevelScreen(world);
        }
        else
        {
            Gameplay(world);
        }
    }

    private static void Load(World world, string scene)
    {
        world.Clock.Speed = 1f;
        world.Scenes.Open(scene);
    }
}
