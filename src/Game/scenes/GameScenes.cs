using CashRoute.Engine.Scenes;

namespace CashRoute.Game.Scenes;

/// <summary>Registers the game's scenes in build order (<see cref="SceneIndex"/>).</summary>
public static class GameScenes
{
    /// <summary>Registers every scene; the main menu comes first and is loaded at start-up.</summary>
    public static void Register(SceneManager scenes)
    {
        scenes.Register(MainMenu.MainMenuScene.Name, MainMenu.MainMenuScene.Build);
        scenes.Register(Showroom.ShowroomScene.Name, Showroom.ShowroomScene.Build);
        scenes.Register(LevelSelection.LevelSelectionScene.Name, LevelSelection.LevelSelectionScene.Build);
        scenes.Register(Gameplay.GameplayScene.Name, Gameplay.GameplayScene.Build);
        scenes.Register(Sandbox.SandboxScene.Name, Sandbox.SandboxScene.Build);
        scenes.Register(Demo.DemoScene.Name, Demo.DemoScene.Build);
        scenes.Register(Diagnostics.DiagnosticsScene.Name, Diagnostics.DiagnosticsScene.Build);
    }
}
