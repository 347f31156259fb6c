using CashRoute.Engine.Scenes;

namespace CashRoute.Game.Scenes;

/// <summary>Registers the game's scenes in build order.</summary>
public static class GameScenes
{
    /// <summary>The scene shown until the menus are built: an empty stage.</summary>
    public const string Placeholder = "placeholder";

    /// <summary>Registers every scene; the first one is loaded at start-up.</summary>
    public static void Register(SceneManager scenes)
    {
        scenes.Register(Placeholder, BuildPlaceholder);
        scenes.Register(Demo.DemoScene.Name, Demo.DemoScene.Build);
        scenes.Register(Sandbox.SandboxScene.Name, Sandbox.SandboxScene.Build);
    }

    private static void BuildPlaceholder(Scene scene) => _ = new Engine.GameObject(scene.World, "Stage");
}
