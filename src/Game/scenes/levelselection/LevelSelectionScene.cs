using EngineScene = CashRoute.Engine.Scenes.Scene;

namespace CashRoute.Game.Scenes.LevelSelection;

/// <summary>Builds the levels scene.</summary>
public static class LevelSelectionScene
{
    public const string Name = "levels";

    public static void Build(EngineScene scene)
    {
    }
}
