using CashRoute.Engine.Scenes;

namespace CashRoute.Game.Scenes;

/// <summary>Registers the game's scenes in build order (<see cref="SceneIndex"/>).</summary>
public static class GameScenes
{
    // One table for the order and the names, so a start scene can be looked up before any world exists.
    private static readonly (string Name, Action<Scene> Build)[] InBuildOrder =
    [
        (MainMenu.MainMenuScene.Name, MainMenu.MainMenuScene.Build),
        (Showroom.ShowroomScene.Name, Showroom.ShowroomScene.Build),
        (LevelSelection.LevelSelectionScene.Name, LevelSelection.LevelSelectionScene.Build),
        (Gameplay.GameplayScene.Name, Gameplay.GameplayScene.Build),
        (Sandbox.SandboxScene.Name, Sandbox.SandboxScene.Build),
        (Demo.DemoScene.Name, Demo.DemoScene.Build),
        (Diagnostics.DiagnosticsScene.Name, Diagnostics.DiagnosticsScene.Build),
    ];

    /// <summary>The scenes' names in build order.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. InBuildOrder.Select(s => s.Name)];

    /// <summary>Registers every scene; the main menu comes first and is loaded at start-up.</summary>
    public static void Register(SceneLoader scenes)
    {
        foreach (var (name, build) in InBuildOrder)
        {
            scenes.Register(name, build);
        }
    }
}
