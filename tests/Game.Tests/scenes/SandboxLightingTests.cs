/*
 * Checks the sandbox's day and night looks: the one it starts with, and the switch on the N key. A
 * look spans several objects that have to change together: the environment state, the sky dome,
 * the sky handed to the renderer and the lamps' glow. The tests therefore compare them all after a
 * switch and not just the state.
 */
using CashRoute.Engine.Input;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Scenes.Kit.Lighting;
using CashRoute.Game.UI;
using Environment = CashRoute.Game.UI.Environment;
using States = CashRoute.Game.UI.Environment.EnvironmentStates;

namespace CashRoute.Game.Tests.Scenes;

public sealed class SandboxLightingTests : IDisposable
{
    private readonly SandboxRun _run = new();

    [Fact]
    public void Sandbox_StartsOnAFoggyDay_WithItsSunUnderTheFrameRateCheck_AndLampsRoundTheLot()
    {
        _run.Runner.Step(2);
        var world = _run.Runner.World;
        var environment = world.FindFirst<Environment>()!;
        var check = world.FindFirst<RemoveShadowsInLowFps>()!;

        Assert.Equal(States.sunnyFoggy, Environment.CurrentEnvironment);
        Assert.True(environment.mainLight.IsActiveInScene && environment.skydome.IsActiveInScene);
        // The frame rate check must hold the very light the environment shows, or it would act on
        // one that does not light the scene.
        Assert.Same(environment.mainLight, check.MainDirectionalLight.SceneObject);
        Assert.True(Atmosphere.Of(world).HasFog);
        // Hidden lamps are counted too, so the range does not depend on which are active by day.
        Assert.InRange(world.FindAll<NightGlow>(includeInactive: true).Count(g => g.SceneObject.Name == "Lamp head"), 5, 12);
        Assert.Empty(_run.Game.Errors);
    }

    [Fact]
    public void KeyN_OnFootAndAtTheWheel_SwitchesBetweenFoggyDayAndFoggyNight()
    {
        var world = _run.Runner.World;
        var look = world.FindFirst<NightLook>()!;
        _run.Runner.Step(2);

        _run.Runner.Keys.Tap(Key.N);
        _run.Runner.Step();
        Assert.Equal(States.nightFoggy, Environment.CurrentEnvironment);
        Assert.True(look.IsNight);
        Assert.False(world.FindFirst<Environment>()!.skydome.IsActiveInScene);
        // Hiding the dome is not enough; the renderer's sky must be the night one as well.
        Assert.Same(look.Sky, RenderRegistry.Of(world).Sky);
        Assert.All(world.FindAll<NightGlow>(includeInactive: true), g => Assert.True(g.IsLit, g.SceneObject.Name));

        // Getting in deactivates the guard, so the second press shows that the key does not depend
        // on him being active.
        Assert.True(_run.WalkIntoVan());
        _run.Runner.Keys.Tap(Key.N);
        _run.Runner.Step();
        Assert.Equal(States.sunnyFoggy, Environment.CurrentEnvironment);
        Assert.False(look.IsNight);
        Assert.Same(world.FindFirst<Environment>()!.skydome.GetComponent<SkyDome>(), RenderRegistry.Of(world).Sky);
        Assert.All(world.FindAll<NightGlow>(includeInactive: true), g => Assert.False(g.IsLit, g.SceneObject.Name));
    }

    public void Dispose() => _run.Dispose();
}
