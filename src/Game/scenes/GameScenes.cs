using CashRoute.Engine.Scenes;

namespace CashRoute.Game.Scenes;

/// <summary>Registers the game's scenes in build order.</summary>
public static class GameScenes
{
    /// <summary>Registers every scene; the first one is loaded at start-up.</summary>
    /// <remarks>Until the menus are built the drivable sandbox comes first, so the play command lands somewhere playable.</remarks>
    public static void Register(SceneManager scenes)
    {
        scenes.Register(Sandbox.SandboxScene.Name, Sandbox.SandboxScene.Build);
        scenes.Register(Demo.DemoScene.Name, Demo.DemoScene.Build);
    }
}
