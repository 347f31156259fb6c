using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Scenes.Kit.Lighting;
using CashRoute.Game.Scenes.Kit.Props;
using CashRoute.Game.UI;
using Environment = CashRoute.Game.UI.Environment;

namespace CashRoute.Game.Scenes.Sandbox;

/// <summary>
/// The lot's lighting: the lighting states over its sun and sky, the frame-rate check on the sun, street lamps
/// round the lot, the night look and the N key that switches day and night.
/// </summary>
internal static class SandboxLighting
{
    // Feet of the lamps and where their arms point (degrees round from −Z): along the walls, facing in.
    private static readonly (string Name, Vector3 Foot, float Yaw)[] Lamps =
    [
        ("Lamp north-west", new(-12f, 0f, -29.2f), 180f),
        ("Lamp north-east", new(12f, 0f, -29.2f), 180f),
        ("Lamp east", new(SandboxScene.LotHalf - 0.6f, 0.18f, -8f), 90f),
        ("Lamp south-east", new(SandboxScene.LotHalf - 0.6f, 0.18f, 18f), 90f),
        ("Lamp south", new(-6f, 0f, 29.2f), 0f),
        ("Lamp west", new(-29.2f, 0f, 14f), -90f),
        ("Lamp island", new(-14f, 0.2f, -2f), -90f),
    ];

    /// <summary>Wires the lighting over <paramref name="sun"/> and <paramref name="sky"/>, seen through <paramref name="camera"/>.</summary>
    public static Environment Build(World world, Light sun, SkyDome sky, Camera camera)
    {
        foreach (var (name, foot, yaw) in Lamps)
        {
            StreetLamp.Build(world, name, foot, yaw);
        }

        var environment = DayAndNight.Lighting(world, sun, sky, camera);
        environment.SceneObject.AddComponent<DayNightKey>().Environment = environment;
        return environment;
    }
}
