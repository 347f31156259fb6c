using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Scenes.Kit;
using CashRoute.Game.UI;
using Environment = CashRoute.Game.UI.Environment;

namespace CashRoute.Game.Scenes.Gameplay.City;

/// <summary>
/// The city's lighting: the lighting states over its sun and sky, chosen per level and by the night shift,
/// the frame-rate check on the sun, and the night look, when the moon rises and the lamps and windows glow.
/// </summary>
public static class CityLighting
{
    /// <summary>Wires the lighting over <paramref name="city"/>'s sun and sky, seen through <paramref name="camera"/>.</summary>
    public static Environment Build(World world, CityParts city, Camera camera)
    {
        var moon = new SceneObject(world, "Moon");
        var moonLight = moon.AddComponent<Light>();
        moonLight.Color = new Color(0.55f, 0.62f, 0.85f);
        moonLight.Intensity = 0.3f;
        moonLight.Shadows = LightShadows.None;
        moon.Transform.LookAt(new Vector3(0.5f, -1f, 0.3f));
        moon.Deactivate();

        var obj = new SceneObject(world, "Environment");
        var environment = obj.AddComponent<Environment>();
        environment.mainLight = city.Sun.SceneObject;
        environment.skydome = city.Sky.SceneObject;
        var look = obj.AddComponent<NightLook>();
        look.Camera = camera;
        look.Moon = moon;
        obj.AddComponent<LevelLighting>().environment = environment;
        obj.AddComponent<RemoveShadowsInLowFps>().MainDirectionalLight = city.Sun;
        return environment;
    }
}
