/*
 * Checks that an intro can freeze play when it is enabled, that disabling it swaps two lists of
 * objects without resuming, and that its completion call resumes play. PlayController supplies the
 * manager and timer that the intro pauses, and Watched supplies objects that report their
 * switching to one shared list. Each test wires the intro while it is disabled, steps the world,
 * then enables it and reads the clock speed, timer and pause flag.
 */
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Levels;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.UI;

namespace CashRoute.Game.Tests.UI;

public sealed class StartAnimationTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Enabling_PausesThroughThePlayControllerOnlyWhenAsked_AndDisablingSwitchesTheObjectLists(bool runOnEnable, bool paused)
    {
        using var game = new GameWorld();
        var (play, timer) = PlayController(game);
        var switched = new List<string>();
        var intro = game.Object("Intro").AddComponent<StartAnimation>();
        // Disabled while its fields are filled in, so the enable below runs with the controller
        // and flag in place.
        intro.Enabled = false;
        intro._GPM = play;
        intro._RunOnEnable = runOnEnable;
        intro._OnDiableActivateObjects = [Watched(game, "HUD", false, switched), Watched(game, "Controls", false, switched)];
        intro._OnDiableDeActivateObjects = [Watched(game, "Intro art", true, switched), Watched(game, "Skip", true, switched)];
        game.Step(3);
        // Drops anything the objects reported while being set up, so the list holds just the
        // intro's own switching.
        switched.Clear();

        intro.Enabled = true;
        game.Step(3);
        Assert.Equal((paused ? 0f : 1f, !paused, paused), (game.World.Clock.Speed, timer.timeEnabled, play.PauseGamePlay));
        Assert.Empty(switched);

        intro.Enabled = false;
        Assert.Equal(["on HUD", "on Controls", "off Intro art", "off Skip"], switched);
        // Disabling switches the objects but leaves time alone: after a pause the clock still
        // stands at 0.
        Assert.Equal((paused ? 0f : 1f, !paused), (game.World.Clock.Speed, timer.timeEnabled));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AnimationComplete_AfterTheIntroPaused_ResumesTheGameAndItsTimer()
    {
        using var game = new GameWorld();
        var (play, timer) = PlayController(game);
        var intro = game.Object("Intro").AddComponent<StartAnimation>();
        intro.Enabled = false;
        intro._GPM = play;
        intro._RunOnEnable = true;
        game.Step();
        intro.Enabled = true;
        var left = timer.levelTimeRemaining;
        game.Step(60);
        // Sixty frames at clock speed 0 must take nothing off the timer.
        Assert.Equal(left, timer.levelTimeRemaining);

        intro.AnimationComplete();
        game.Step(60);

        Assert.Equal((1f, true, false), (game.World.Clock.Speed, timer.timeEnabled, play.PauseGamePlay));
        Assert.True(timer.levelTimeRemaining < left);
    }

    private static (GamePlayManager Play, GameTime Timer) PlayController(GameWorld game)
    {
        var obj = game.Object("Play");
        var timer = obj.AddComponent<GameTime>();
        timer.timeText = obj.AddComponent<Text>();
        var play = obj.AddComponent<GamePlayManager>();
        // Manager and timer refer to each other, so both components must exist before the links
        // are set.
        play._GameTime = timer;
        play._SuccessDialouge = game.Object("Success", active: false);
        play._FailDialouge = game.Object("Fail", active: false);
        timer._gamePlayManager = play;
        return (play, timer);
    }

    private static SceneObject Watched(GameWorld game, string name, bool active, List<string> switched)
    {
        var obj = game.Object(name, active: active);
        var watch = obj.AddComponent<SwitchWatch>();
        watch.Switched = switched;
        return obj;
    }
}
