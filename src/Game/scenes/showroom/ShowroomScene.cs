using EngineScene = CashRoute.Engine.Scenes.Scene;

namespace CashRoute.Game.Scenes.Showroom;

/// <summary>Builds the showroom scene.</summary>
public static class ShowroomScene
{
    public const string Name = "showroom";

    public static void Build(EngineScene scene)
    {
    }
}
