/*
 * Follows the control hint through the real gameplay scene: which line it shows, when it moves on,
 * and whether it names keys or pad controls. What the player has learnt is a set of PlayerAction
 * flags stored as an integer in the settings, so a test can start from any point by writing that
 * value before the game starts. Hint reads the line on screen and Hold keeps a key down until a
 * condition comes true. The last test covers the controls list on the pause panel and where the
 * focus goes.
 */
using CashRoute.Engine.Input;
using CashRoute.Engine.UI;
using CashRoute.Game.Scenes.Gameplay.Hud;
using CashRoute.Game.Scenes.Kit.Menus.Panels;

namespace CashRoute.Game.Tests.Scenes.Gameplay.Hud;

/// <summary>The hint on the controls in the first levels, and the controls list on the pause panel.</summary>
public sealed class ControlHintTests
{
    /// <summary>
    /// Written out here and not taken from ControlHint, so a change of wording there has to be made
    /// here as well.
    /// </summary>
    private const string Walk = "W A S D to walk, Shift to run";
    private const string Door = "Walk into the driver's door to take the wheel";
    private const string Drive = "W to drive, A and D to steer";
    private const string Brake = "S to brake";
    private const string Reverse = "Hold S at a stop to reverse";

    [Fact]
    public void Hint_AsThePlayerDoesEachAction_MovesOnToTheNextAndIsKeptInTheProfile()
    {
        using var run = new DriveRun(1);
        var keys = run.Game.Runner.Keys;
        Assert.Equal(Walk, Hint(run));

        // The walk has to last a while before it counts as learnt, so W is held for 1.5 s and not
        // just tapped.
        keys.Press(Key.W);
        run.Game.Runner.StepSeconds(1.5f);
        keys.Release(Key.W);
        run.Game.Step();
        Assert.Equal(Door, Hint(run));

        // Putting the guard in the door zone at ground height starts the hand-over, with no need
        // to steer him there.
        run.Session.Guard.Teleport(run.Session.Vehicle.DoorZone.Transform.Position with { Y = 0f }, System.Numerics.Vector3.UnitX);
        Assert.True(run.Game.Runner.StepUntil(() => run.Session.HandOver.IsDriving, 30));
        run.Game.Step(2);
        Assert.Equal(Drive, Hint(run));

        var van = run.Session.Vehicle.Drive;
        // The order matters: driving off first gives the van the speed that braking then takes
        // away, and reversing needs the van at a stop. Each limit is in frames, and the speed in
        // the message helps when one runs out.
        Assert.True(Hold(run, Key.W, () => Hint(run) == Brake, 60 * 6), $"{Hint(run)} at {van.CurrentSpeed:0.0} m/s");
        Assert.True(Hold(run, Key.S, () => Hint(run) == Reverse, 60 * 2), Hint(run));
        Assert.True(Hold(run, Key.S, () => Hint(run) is null, 60 * 8), $"{Hint(run)} at {van.CurrentSpeed:0.0} m/s");
        Assert.Equal((int)PlayerAction.All, run.Game.Settings.GetInt(LearntActions.Key));
    }

    /// <summary>
    /// The rows cover a new player, one who has walked already, one who knows everything, and a new
    /// player in level 4, which is past the levels with hints.
    /// </summary>
    [Theory]
    [InlineData(PlayerAction.None, 1, Walk)]
    [InlineData(PlayerAction.Walk, 2, Door)]
    [InlineData(PlayerAction.All, 1, null)]
    [InlineData(PlayerAction.None, 4, null)]
    public void Hint_AtTheStart_ShowsTheFirstActionNotYetLearntInTheProfile_InTheFirstLevelsOnly(PlayerAction learnt, int level, string? expected)
    {
        using var run = new DriveRun(level, s => s.SetInt(LearntActions.Key, (int)learnt));
        Assert.Equal(expected, Hint(run));
    }

    [Theory]
    [InlineData(false, PlayerAction.None, "W A S D to walk, Shift to run")]
    [InlineData(true, PlayerAction.None, "Left stick to walk, all the way to run")]
    [InlineData(true, PlayerAction.Walk | PlayerAction.TakeTheWheel, "Right trigger to drive, left stick to steer")]
    [InlineData(true, PlayerAction.Walk | PlayerAction.TakeTheWheel | PlayerAction.Drive, "Left trigger to brake")]
    [InlineData(true, PlayerAction.All & ~PlayerAction.Reverse, "Hold the left trigger at a stop to reverse")]
    public void Hint_AfterThePadIsUsed_NamesThePadsControls_UntilAKeyIsPressed(bool pad, PlayerAction learnt, string expected)
    {
        using var run = new DriveRun(1, s => s.SetInt(LearntActions.Key, (int)learnt));
        // The later hints appear at the wheel, so for those rows the guard has to be driving as
        // well as having the flag set.
        if (learnt.HasFlag(PlayerAction.TakeTheWheel))
        {
            run.Session.Guard.Teleport(run.Session.Vehicle.DoorZone.Transform.Position with { Y = 0f }, System.Numerics.Vector3.UnitX);
            Assert.True(run.Game.Runner.StepUntil(() => run.Session.HandOver.IsDriving, 30));
        }

        var keys = run.Game.Runner.Keys;
        // Connecting a pad is not enough to change the words: the first row has one connected but
        // unused and still expects the keys.
        keys.IsGamepadConnected = true;
        if (pad)
        {
            keys.TapButton(GamepadButton.North);
        }

        run.Game.Step(2);
        Assert.Equal(expected, Hint(run));

        // Space is not named in any of the hints, so it switches back to the keyboard's words
        // without teaching an action.
        keys.Tap(Key.Space);
        run.Game.Step(2);
        Assert.Equal(ControlHint.Words(ControlHint.Next(learnt, run.Session.HandOver.IsDriving), pad: false), Hint(run));
    }

    [Fact]
    public void Controls_OnThePausePanel_ShowTheListOfControls_AndEscapeGoesBackToThePanel()
    {
        using var run = new DriveRun(2);
        run.Escape();
        run.Click("Controls", run.Pause.Panel);

        var list = run.Pause.ControlsPanel!;
        Assert.True(list.IsOpen && MenuParts.IsShowing(list.SceneObject));
        // Texts in hidden panels are left out, so a row passes only when the player could see it.
        var shown = list.SceneObject.FindComponentsBelow<Text>().Where(t => t.SceneObject.IsActiveInScene).Select(t => t.Content).ToHashSet();
        Assert.All(ControlsList.Rows, row => Assert.True(shown.Contains(row.Action) && shown.Contains(row.Keys), row.Action));
        Assert.Same(list.Back, UiInput.For(run.World).Focused);

        // The first Escape closes the list alone; the game stays paused and the focus returns to
        // the button that opened it.
        run.Escape();
        Assert.Equal((false, true), (list.IsOpen, run.Pause.IsPaused));
        Assert.Same(run.Pause.Controls, UiInput.For(run.World).Focused);
    }

    /// <summary>The hint shown now; none while its box is hidden.</summary>
    private static string? Hint(DriveRun run)
    {
        // Two lines of this name would throw, so the test also fails if the hint is built twice.
        var line = run.World.FindAll<Text>().SingleOrDefault(t => t.SceneObject.Name == "Control hint line");
        return line?.Content;
    }

    /// <summary>
    /// Returns whether the condition came true within the given frames. The key is released in both
    /// cases, so the next call starts with a fresh press.
    /// </summary>
    private static bool Hold(DriveRun run, Key key, Func<bool> until, int frames)
    {
        run.Game.Runner.Keys.Press(key);
        var done = run.Game.Runner.StepUntil(until, frames);
        run.Game.Runner.Keys.Release(key);
        return done;
    }
}
