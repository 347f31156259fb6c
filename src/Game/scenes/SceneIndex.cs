namespace CashRoute.Game.Scenes;

/// <summary>Where the scenes the menus load stand in the build order.</summary>
public static class SceneIndex
{
    /// <summary>The first scene loaded at start-up.</summary>
    public const int MainMenu = 0;

    public const int Showroom = 1;

    public const int LevelSelection = 2;

    /// <summary>Where a drive happens; the level screen's play loads it.</summary>
    public const int Gameplay = 3;
}
