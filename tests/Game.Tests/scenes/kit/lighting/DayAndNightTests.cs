/*
 * Checks that sky, fog and moonlight agree with each other by day and by night. The constructor
 * builds the daylight, lays the switchable lighting over it and steps the world once, before a
 * test changes anything. The tests then call ChangeEnvironment and read the result through
 * Settings and DrawnSky, which look it up in the world at each use and so show what is in force
 * after the switch.
 */
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Scenes.Kit.Lighting;
using CashRoute.Game.Tests.Support;
using Environment = CashRoute.Game.UI.Environment;
using States = CashRoute.Game.UI.Environment.EnvironmentStates;

namespace CashRoute.Game.Tests.Scenes.Kit.Lighting;

public sealed class DayAndNightTests : IDisposable
{
    private readonly GameWorld _game = new();
    private readonly Environment _environment;
    private readonly NightLook _look;

    public DayAndNightTests()
    {
        var (sun, sky) = DayAndNight.Daylight(_game.World, fogDensity: 0.005f);
        var camera = _game.Object("Camera").AddComponent<Camera>();
        _environment = DayAndNight.Lighting(_game.World, sun, sky, camera);
        _look = _environment.GetComponent<NightLook>()!;
        _game.Step();
    }

    private Atmosphere Settings => Atmosphere.Of(_game.World);

    private SkyDome? DrawnSky => RenderRegistry.Of(_game.World).Sky;

    [Theory]
    [InlineData(States.sunnyFoggy)]
    [InlineData(States.sunny)]
    public void ByDay_TheFogIsTheColourTheDaySkyMeetsTheHorizonWith_AndNoStarsShow(States day)
    {
        // Night comes first, so the day look has to be brought back rather than merely left as it
        // was built.
        _environment.ChangeEnvironment(States.nightFoggy);
        _environment.ChangeEnvironment(day);

        Assert.NotNull(DrawnSky);
        Assert.Equal(DayAndNight.Haze, Settings.FogColor);
        Assert.Equal(Settings.FogColor, DrawnSky.Horizon);
        Assert.Equal((0f, 0f), (DrawnSky.Stars, DrawnSky.MoonSize));
        Assert.Single(_game.World.FindAll<SkyDome>());
    }

    [Theory]
    [InlineData(States.nightFoggy)]
    [InlineData(States.night)]
    public void AtNight_AStarrySkyWithAMoonIsDrawn_ItsHorizonAndWhatLiesBelowItTheFogsColour(States night)
    {
        _environment.ChangeEnvironment(night);

        Assert.NotNull(DrawnSky);
        Assert.Same(_look.Sky, DrawnSky);
        Assert.Equal(Settings.FogColor, DrawnSky.Horizon);
        Assert.Equal(Settings.FogColor, DrawnSky.Ground);
        Assert.Equal(_look.NightSky, Settings.FogColor);
        Assert.True(DrawnSky.Stars > 0.5f && DrawnSky.MoonSize > 0f);
        Assert.True(Brightness(DrawnSky.Zenith) < Brightness(DrawnSky.Horizon), "darker overhead than at the horizon");
        // Only live domes are counted, so one that is present but switched off does no harm, while
        // two live skies would fail.
        Assert.Single(_game.World.FindAll<SkyDome>(), s => s.IsLive);
    }

    [Fact]
    public void AtNight_AChangedNightColourReachesTheFogAndTheSkyAlike()
    {
        var colour = new Color(0.1f, 0.05f, 0.2f);
        // Set while it is still day, so the switch that follows has to carry the new colour to
        // both places.
        _look.NightSky = colour;

        _environment.ChangeEnvironment(States.nightFoggy);

        Assert.Equal((colour, colour), (Settings.FogColor, DrawnSky!.Horizon));
    }

    [Fact]
    public void AtNight_TheMoonlightComesFromWhereTheMoonStands()
    {
        _environment.ChangeEnvironment(States.night);

        var moonlight = _look.Moon!.GetComponent<Light>()!;
        Assert.True(moonlight.IsLive);
        // A light shines along its forward direction, so the moon stands the opposite way. The
        // comparison leaves a small tolerance for rounding.
        var towardsMoon = -System.Numerics.Vector3.Normalize(moonlight.Transform.Forward);
        Assert.True(System.Numerics.Vector3.Distance(DrawnSky!.MoonDirection, towardsMoon) < 1e-4f);
    }

    public void Dispose() => _game.Dispose();

    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;
}
