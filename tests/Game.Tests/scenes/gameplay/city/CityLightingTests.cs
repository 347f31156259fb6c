/*
 * Builds the city with its lighting and checks that lamps, windows, sun and environment agree on
 * day or night for the chosen shift and level. Mode and level are set on GameManager before the
 * scene opens, and the state is read after three steps.
 */
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Core;
using CashRoute.Game.Scenes.Gameplay.City;
using CashRoute.Game.Scenes.Kit.Lighting;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.UI;
using Z;
using Environment = CashRoute.Game.UI.Environment;
using States = CashRoute.Game.UI.Environment.EnvironmentStates;

namespace CashRoute.Game.Tests.Scenes.Gameplay.City;

public sealed class CityLightingTests
{
    /// <summary>
    /// In day mode the change falls between levels 4 and 5; in night mode the early level 2 is dark
    /// already.
    /// </summary>
    [Theory]
    [InlineData(GameMode.day_mode, 4, false)]
    [InlineData(GameMode.day_mode, 5, true)]
    [InlineData(GameMode.day_mode, 9, true)]
    [InlineData(GameMode.night_mode, 2, true)]
    public void DriveStart_ByLevelAndShift_LightsTheLampsAndWindowsOnlyAtNight(GameMode mode, int level, bool night)
    {
        using var game = new GameWorld();
        var progress = GameManager.Instance!;
        progress.gameMode = mode;
        progress.SelectedLevel = level;
        CityParts city = null!;
        game.OpenScene("city", scene =>
        {
            city = CityBuilder.Build(scene.World);
            // The city brings no camera that this scene could hand to the lighting, so one is made
            // and tagged as the primary.
            var eye = new SceneObject(scene.World, "Camera") { Tag = Camera.PrimaryTag };
            CityLighting.Build(scene.World, city, eye.AddComponent<Camera>());
        });
        game.Step(3);

        Assert.Equal(night ? States.nightFoggy : States.sunnyFoggy, Environment.CurrentEnvironment);
        Assert.Equal(!night, city.Sun.SceneObject.IsActiveInScene);
        // By day the pools of light are on inactive objects, so inactive ones are included or they
        // would escape the checks.
        var glows = game.World.FindAll<NightGlow>(includeInactive: true).ToList();
        Assert.Contains(glows, g => g.OnlyAtNight); // The lamps' pools of light.
        Assert.Contains(glows, g => !g.OnlyAtNight && !city.Windows.Contains(g)); // The lamps' heads.
        Assert.All(glows, g => Assert.Equal(night, g.IsLit));
        Assert.All(glows.Where(g => g.OnlyAtNight), g => Assert.Equal(night, g.SceneObject.IsActiveInScene));
        // A lit window shows as an unlit material, one drawn at full colour without regard to the
        // scene's light.
        Assert.All(city.Windows, w => Assert.Equal(night, w.GetComponent<DrawnMesh>()!.Material.Unlit));
        Assert.Same(city.Sun, game.World.FindFirst<RemoveShadowsInLowFps>()!.MainDirectionalLight);
        Assert.Empty(game.Errors);
    }
}
