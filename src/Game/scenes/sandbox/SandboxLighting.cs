using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Scenes.Kit;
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

        var moon = new SceneObject(world, "Moon");
        var moonLight = moon.AddComponent<Light>();
        moonLight.Color = new Color(0.55f, 0.62f, 0.85f);
        moonLight.Intensity = 0.3f;
        moonLight.Shadows = LightShadows.None;
        moon.Transform.LookAt(new Vector3(0.5f, -1f, 0.3f));
        moon.Deactivate();

        var obj = new SceneObject(world, "Environment");
        var environment = obj.AddComponent<Environment>();
        environment.mainLight = sun.SceneObject;
        environment.skydome = sky.SceneObject;
        var look = obj.AddComponent<NightLook>();
        look.Camera = camera;
        look.Moon = moon;
        obj.AddComponent<DayNightKey>().Environment = environment;
        obj.AddComponent<RemoveShadowsInLowFps>().MainDirectionalLight = sun;
        return environment;
    }
}
