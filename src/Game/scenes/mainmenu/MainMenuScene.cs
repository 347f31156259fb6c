using EngineScene = CashRoute.Engine.Scenes.Scene;

namespace CashRoute.Game.Scenes.MainMenu;

/// <summary>Builds the mainmenu scene.</summary>
public static class MainMenuScene
{
    public const string Name = "mainmenu";

    public static void Build(EngineScene scene)
    {
    }
}
