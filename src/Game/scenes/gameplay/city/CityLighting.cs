using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Scenes.Kit.Lighting;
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
        var environment = DayAndNight.Lighting(world, city.Sun, city.Sky, camera);
        environment.SceneObject.AddComponent<LevelLighting>().environment = environment;
        return environment;
    }
}
