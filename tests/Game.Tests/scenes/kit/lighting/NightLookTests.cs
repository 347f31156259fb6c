/*
 * Checks what NightLook changes at nightfall and puts back by day: ambient light, fog, camera
 * background, the moon, and the glowing parts of a lamp and a van. The constructor sets known day
 * colours and builds the props before it adds the look, then steps once so that each test starts
 * from a settled day. The tests drive everything through ChangeEnvironment on the shared
 * Environment and read the glows, the atmosphere and the camera.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Scenes.Kit.Lighting;
using CashRoute.Game.Scenes.Kit.Props;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.UI;
using Environment = CashRoute.Game.UI.Environment;
using States = CashRoute.Game.UI.Environment.EnvironmentStates;

namespace CashRoute.Game.Tests.Scenes.Kit.Lighting;

public sealed class NightLookTests : IDisposable
{
    /// <summary>
    /// These day colours are put in place before the look is added, so finding exactly the same
    /// values after a night proves that they were restored.
    /// </summary>
    private static readonly Color DayAmbient = new(0.4f, 0.42f, 0.45f);
    private static readonly Color DayFog = new(0.75f, 0.8f, 0.87f);
    private static readonly Color DayBackground = new(0.45f, 0.65f, 0.9f);

    private readonly GameWorld _game = new();
    private readonly Environment _environment;
    private readonly NightLook _look;
    private readonly Camera _camera;
    private readonly SceneObject _moon;

    public NightLookTests()
    {
        var settings = Atmosphere.Of(_game.World);
        settings.AmbientLight = DayAmbient;
        settings.FogColor = DayFog;
        _camera = _game.Object("Camera").AddComponent<Camera>();
        _camera.Background = DayBackground;
        // The moon starts inactive, so if it is active at night the look must have switched it on.
        _moon = _game.Object("Moon", active: false);
        _moon.AddComponent<Light>();

        StreetLamp.Build(_game.World, "Lamp", new Vector3(3f, 0f, 0f));
        VehicleCatalogue.ArmouredVan.Build(_game.World, Vector3.Zero);

        var obj = _game.Object("Environment");
        _environment = obj.AddComponent<Environment>();
        _environment.mainLight = _game.Object("Sun");
        _environment.skydome = _game.Object("Sky");
        _look = obj.AddComponent<NightLook>();
        _look.Camera = _camera;
        _look.Moon = _moon;
        _game.Step();
    }

    /// <summary>
    /// Inactive objects are included because night-only glows are switched off by day and would
    /// otherwise be missing from the list.
    /// </summary>
    private List<NightGlow> Glows => _game.World.FindAll<NightGlow>(includeInactive: true);

    /// <summary>
    /// Both the part's name and its root must match, and Single fails if the lamp has no such part
    /// or more than one.
    /// </summary>
    private DrawnMesh Part(string name) =>
        Glows.Single(g => g.SceneObject.Name == name && g.Transform.Root.SceneObject.Name == "Lamp").GetComponent<DrawnMesh>()!;

    [Fact]
    public void ByDay_LampsAndVanLightsAreOut_AndTheScenesOwnLookStands()
    {
        Assert.False(_look.IsNight);
        Assert.All(Glows, g => Assert.False(g.IsLit));
        // Glows come in two kinds: night-only ones are whole objects that go inactive, while the
        // others stay in view by day and only lose their unlit material.
        Assert.All(Glows.Where(g => g.OnlyAtNight), g => Assert.False(g.SceneObject.IsActiveSelf));
        Assert.All(Glows.Where(g => !g.OnlyAtNight), g => Assert.False(g.GetComponent<DrawnMesh>()!.Material.Unlit));
        Assert.Equal((DayAmbient, DayFog, DayBackground), (Atmosphere.Of(_game.World).AmbientLight, Atmosphere.Of(_game.World).FogColor, _camera.Background));
        Assert.False(_moon.IsActiveSelf);
    }

    [Theory]
    [InlineData(States.nightFoggy)]
    [InlineData(States.night)]
    public void AtNight_LampsHeadlightsAndTheirPoolsGlow_UnderADarkSky(States night)
    {
        _environment.ChangeEnvironment(night);

        Assert.True(_look.IsNight);
        var names = Glows.Select(g => g.SceneObject.Name).ToHashSet();
        // The first set is the required one: these five names must be there, and further glows are
        // allowed.
        Assert.Superset(new HashSet<string> { "Lamp head", "Lamp light", "Headlight", "Tail light", "Headlight beam" }, names);
        Assert.All(Glows, g => Assert.True(g.IsLit, g.SceneObject.Name));
        Assert.All(Glows.Where(g => g.OnlyAtNight), g => Assert.True(g.SceneObject.IsActiveInScene, g.SceneObject.Name));
        Assert.All(Glows.Where(g => !g.OnlyAtNight), g => Assert.True(g.GetComponent<DrawnMesh>()!.Material.Unlit, g.SceneObject.Name));
        Assert.True(Part("Lamp light").Material.Color.A < 0.5f, "the pool of light is see-through");

        var settings = Atmosphere.Of(_game.World);
        Assert.Equal(_look.NightSky, settings.FogColor);
        Assert.Equal(_look.NightSky, _camera.Background);
        Assert.Equal(_look.NightAmbient, settings.AmbientLight);
        // The day ambient averages about 0.423, so the night's must stay below about 0.282.
        Assert.True(Brightness(settings.AmbientLight) < Brightness(DayAmbient) / 1.5f);
        Assert.True(Brightness(_look.NightSky) < 0.1f);
        Assert.True(_moon.IsActiveSelf);
    }

    [Fact]
    public void BackToDay_PutsTheDayLookBack_AndTheLightsOut()
    {
        _environment.ChangeEnvironment(States.nightFoggy);
        _environment.ChangeEnvironment(States.sunnyFoggy);

        // Calls the day test as a plain method on this same world, so each of its checks is
        // repeated after the night. A change to that test changes this one too.
        ByDay_LampsAndVanLightsAreOut_AndTheScenesOwnLookStands();
    }

    [Fact]
    public void LookPlacedAfterANight_WasAlreadyApplied_PicksUpTheCurrentState()
    {
        _environment.ChangeEnvironment(States.nightFoggy);
        // This look arrives after the switch to night, so it must read the current state itself
        // instead of waiting for a change. It is given neither a camera nor a moon, and has to
        // work without them.
        var late = _game.Object("Late look").AddComponent<NightLook>();
        _game.Step();

        Assert.True(late.IsNight);
        // Disabled while it is night, the first look must stay at night when day comes, while the
        // late one follows.
        _look.Enabled = false;
        _environment.ChangeEnvironment(States.sunny);
        Assert.False(late.IsNight);
        Assert.True(_look.IsNight, "a disabled look no longer follows");
    }

    public void Dispose() => _game.Dispose();

    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;
}
