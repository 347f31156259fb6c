using EngineScene = CashRoute.Engine.Scenes.Scene;

namespace CashRoute.Game.Scenes.Diagnostics;

/// <summary>Builds the diagnostics scene.</summary>
public static class DiagnosticsScene
{
    public const string Name = "diagnostics";

    public static void Build(EngineScene scene)
    {
    }
}
