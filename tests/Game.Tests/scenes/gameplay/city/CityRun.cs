using System.Numerics;
using CashRoute.Engine.Physics;
using CashRoute.Game.Scenes.Gameplay.City;
using CashRoute.Game.Tests.Support;

namespace CashRoute.Game.Tests.Scenes.Gameplay.City;

/// <summary>The city built alone in a headless scene, with rays dropped onto it to find what stands where.</summary>
public sealed class CityRun : IDisposable
{
    public CityRun()
    {
        Game.OpenScene("city", scene => Parts = CityBuilder.Build(scene.World));
        Game.Step(2); // A fixed step puts the colliders in the physics world.
    }

    public GameWorld Game { get; } = new();

    public CityParts Parts { get; private set; } = null!;

    /// <summary>The collider a ray dropped from <paramref name="height"/> over <paramref name="point"/> meets above the open ground, if any.</summary>
    public Collider? SolidAt(Vector3 point, float height = 3f)
    {
        var physics = PhysicsWorld.Of(Game.World);
        var from = point with { Y = height };
        return physics.Raycast(from, -Vector3.UnitY, height - 0.02f, out var hit) ? hit.Collider : null;
    }

    public void Dispose() => Game.Dispose();
}
