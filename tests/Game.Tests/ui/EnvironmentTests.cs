/*
 * Checks the sun, sky and fog that Environment sets, and the state it records in
 * CurrentEnvironment and announces. ChangeEnvironment does all three, while day, Night and
 * FogyyEnvironment change only the look. Most tests step once first, because the Environment's
 * start applies and announces a foggy day, which would otherwise come later and overwrite the
 * test's own change. CurrentEnvironment is static, so it outlives the scene and the world that set
 * it.
 */
using CashRoute.Engine.Rendering;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.UI;
using Environment = CashRoute.Game.UI.Environment;
using States = CashRoute.Game.UI.Environment.EnvironmentStates;

namespace CashRoute.Game.Tests.UI;

public sealed class EnvironmentTests
{
    [Fact]
    public void SceneStart_LightsTheSunAndSky_TurnsFogOn_AndAnnouncesSunnyFoggyOnce()
    {
        using var rig = new EnvironmentRig();
        // Turns both off before the first frame, so that finding them on afterwards can only be
        // the work of the start.
        rig.Sun.Deactivate();
        rig.Sky.Deactivate();

        rig.Game.Step(3);

        Assert.Equal((true, true, true), rig.Look);
        // Three frames have run, so a single entry shows that the state is announced at the start
        // and not on every frame.
        Assert.Equal([States.sunnyFoggy], rig.Announced);
        Assert.Equal(States.sunnyFoggy, Environment.CurrentEnvironment);
    }

    /// <summary>
    /// Sun and sky go on and off together, and fog is separate, which gives the four combinations.
    /// </summary>
    [Theory]
    [InlineData(States.sunny, true, true, false)]
    [InlineData(States.night, false, false, false)]
    [InlineData(States.sunnyFoggy, true, true, true)]
    [InlineData(States.nightFoggy, false, false, true)]
    public void ChangeEnvironment_AfterTheFoggyStart_SwitchesSunSkyAndFog_RecordsAndAnnouncesTheState(States state, bool sun, bool sky, bool fog)
    {
        using var rig = new EnvironmentRig();
        rig.Game.Step();

        rig.Environment.ChangeEnvironment(state);

        Assert.Equal((sun, sky, fog), rig.Look);
        Assert.Equal([States.sunnyFoggy, state], rig.Announced);
        Assert.Equal(state, Environment.CurrentEnvironment);
    }

    [Fact]
    public void ChangeEnvironment_WithAnUnknownValue_LeavesTheSceneAlone_ButStillRecordsAndAnnouncesIt()
    {
        using var rig = new EnvironmentRig();
        rig.Game.Step();
        // Night turns all three off, which differs from the foggy start, so a fall back to the
        // starting look would be noticed.
        rig.Environment.ChangeEnvironment(States.night);

        rig.Environment.ChangeEnvironment((States)7);

        Assert.Equal((false, false, false), rig.Look);
        Assert.Equal((States)7, Environment.CurrentEnvironment);
        Assert.Equal((States)7, rig.Announced[^1]);
    }

    [Fact]
    public void DayNightAndFog_OnTheirOwn_NeitherRecordNorAnnounce()
    {
        using var rig = new EnvironmentRig();
        rig.Game.Step();

        // Night also clears the fog from the start. FogyyEnvironment then adds fog and leaves sun
        // and sky off, and day brings those two back and clears the fog again.
        rig.Environment.Night();
        Assert.Equal((false, false, false), rig.Look);
        rig.Environment.FogyyEnvironment();
        Assert.Equal((false, false, true), rig.Look);
        rig.Environment.day();

        Assert.Equal((true, true, false), rig.Look);
        Assert.Equal([States.sunnyFoggy], rig.Announced);
        // The recorded state is still the foggy day from the start, although the scene now shows a
        // clear one.
        Assert.Equal(States.sunnyFoggy, Environment.CurrentEnvironment);
    }

    /// <summary>
    /// Levels 5, 6, 9 and 10 give a foggy night, and 11, 15 and 20 change nothing. The other rows
    /// give a foggy day, including a missing level, zero, a negative one and 21.
    /// </summary>
    [Theory]
    [InlineData(null, States.sunnyFoggy)]
    [InlineData(0, States.sunnyFoggy)]
    [InlineData(-3, States.sunnyFoggy)]
    [InlineData(1, States.sunnyFoggy)]
    [InlineData(4, States.sunnyFoggy)]
    [InlineData(5, States.nightFoggy)]
    [InlineData(6, States.nightFoggy)]
    [InlineData(7, States.sunnyFoggy)]
    [InlineData(8, States.sunnyFoggy)]
    [InlineData(9, States.nightFoggy)]
    [InlineData(10, States.nightFoggy)]
    [InlineData(11, null)]
    [InlineData(15, null)]
    [InlineData(20, null)]
    [InlineData(21, States.sunnyFoggy)]
    public void SetEnvoinmentAccordingToLevel_ByTheStoredLevel_AppliesItsStateOrNothing(int? stored, States? expected)
    {
        using var rig = new EnvironmentRig(stored);
        rig.Game.Step();
        rig.Environment.ChangeEnvironment(States.sunny); // a state the rule never picks, to see it untouched
        // Drops the announcements of the start and of the sunny state, so that the list holds only
        // what the rule announces.
        rig.Announced.Clear();

        rig.Environment.SetEnvoinmentAccordingToLevel();

        if (expected is { } state)
        {
            Assert.Equal([state], rig.Announced);
            Assert.Equal(state, Environment.CurrentEnvironment);
            // Whichever state the rule picks is foggy, so the sun alone tells day from night.
            Assert.Equal(state == States.sunnyFoggy, rig.Sun.IsActiveSelf);
            Assert.True(rig.Fog);
        }
        else
        {
            Assert.Empty(rig.Announced);
            Assert.Equal(States.sunny, Environment.CurrentEnvironment);
            Assert.Equal((true, true, false), rig.Look);
        }
    }

    [Fact]
    public void CurrentEnvironment_OutlivesItsScene_UntilTheNextSceneWithAnEnvironmentStartsFoggyDayAgain()
    {
        using var game = new GameWorld();
        game.OpenScene("night", _ =>
        {
            var environment = game.Object("Environment").AddComponent<Environment>();
            environment.mainLight = game.Object("Sun");
            environment.skydome = game.Object("Sky");
        });
        game.Step();
        // The component was created inside the scene callback, so it is looked up in the world
        // here.
        game.World.FindFirst<Environment>()!.ChangeEnvironment(States.nightFoggy);

        game.OpenScene("menu", _ => game.Object("Nothing to light"));
        game.Step();
        // The menu scene has no Environment to write a new state, so the static value from the
        // closed scene remains.
        Assert.Equal(States.nightFoggy, Environment.CurrentEnvironment);

        game.OpenScene("again", _ =>
        {
            var environment = game.Object("Environment").AddComponent<Environment>();
            environment.mainLight = game.Object("Sun");
            environment.skydome = game.Object("Sky");
        });
        game.Step();
        // A new Environment sets the foggy day when it starts and does not restore the night left
        // by the earlier scene.
        Assert.Equal(States.sunnyFoggy, Environment.CurrentEnvironment);
        Assert.True(Atmosphere.Of(game.World).HasFog);
    }
}
