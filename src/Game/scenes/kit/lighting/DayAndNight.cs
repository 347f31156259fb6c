using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Game.UI;
using Environment = CashRoute.Game.UI.Environment;

namespace CashRoute.Game.Scenes.Kit.Lighting;

/// <summary>
/// A driving scene's light: a hazy day under a high sun and a sky dome, and the lighting states over them, with
/// the moon and the night look for after dark and the frame-rate check on the sun.
/// </summary>
public static class DayAndNight
{
    /// <summary>The haze the day's fog takes, and the sky meets at the horizon.</summary>
    public static readonly Color Haze = new(0.75f, 0.8f, 0.87f);

    /// <summary>Where the moon stands in the night sky, low enough to be seen over the roofs; its light comes from there.</summary>
    public static readonly Vector3 MoonDirection = Vector3.Normalize(new Vector3(-0.6f, 0.37f, -0.71f));

    /// <summary>The moon's disc, degrees across: larger than life, as it reads on a small screen.</summary>
    public const float MoonSize = 3.2f;

    /// <summary>Fog of <paramref name="fogDensity"/>, a soft ambient light, the sun and the sky dome.</summary>
    public static (Light Sun, SkyDome Sky) Daylight(World world, float fogDensity)
    {
        var settings = Atmosphere.Of(world);
        settings.HasFog = true;
        settings.FogFalloff = FogFalloff.ExponentialSquared;
        settings.FogDensity = fogDensity;
        settings.FogColor = Haze;
        settings.AmbientLight = new Color(0.42f, 0.44f, 0.48f);

        var sun = new SceneObject(world, "Sun");
        var light = sun.AddComponent<Light>();
        light.Intensity = 0.85f;
        sun.Transform.LookAt(new Vector3(-0.4f, -1f, -0.55f));
        var sky = new SceneObject(world, "Sky").AddComponent<SkyDome>();
        sky.Horizon = Haze;
        return (light, sky);
    }

    /// <summary>The lighting states over <paramref name="sun"/> and <paramref name="sky"/>, seen through <paramref name="camera"/>; answers the environment.</summary>
    public static Environment Lighting(World world, Light sun, SkyDome sky, Camera camera)
    {
        var moon = new SceneObject(world, "Moon");
        var moonLight = moon.AddComponent<Light>();
        moonLight.Color = new Color(0.55f, 0.62f, 0.85f);
        moonLight.Intensity = 0.45f;
        moonLight.Shadows = ShadowKind.None;
        moon.Transform.LookAt(-MoonDirection);
        moon.Deactivate();

        var nightSky = new SceneObject(world, "Night sky").AddComponent<SkyDome>();
        nightSky.Stars = 1f;
        nightSky.MoonDirection = MoonDirection;
        nightSky.MoonSize = MoonSize;
        nightSky.SceneObject.Deactivate();

        var obj = new SceneObject(world, "Environment");
        var environment = obj.AddComponent<Environment>();
        environment.mainLight = sun.SceneObject;
        environment.skydome = sky.SceneObject;
        var look = obj.AddComponent<NightLook>();
        look.Camera = camera;
        look.Moon = moon;
        look.Sky = nightSky;
        obj.AddComponent<RemoveShadowsInLowFps>().MainDirectionalLight = sun;
        return environment;
    }
}
