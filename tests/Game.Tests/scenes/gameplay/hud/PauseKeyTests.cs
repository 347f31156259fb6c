/*
 * Tries Escape, the driving keys and the Pause button against whatever may lie on top of play.
 * Each test starts its own DriveRun on a level, presses or clicks, and then reads both the pause
 * state and the clock speed. Both are needed because the fail dialog and the carry-on panel stop
 * the clock too, without the game being paused. The carry-on tests use levels 1 and 2, whose
 * mission components they cast to.
 */
using CashRoute.Engine.Input;
using CashRoute.Game.Missions;
using CashRoute.Game.Scenes.Gameplay;
using CashRoute.Game.Scenes.LevelSelection;

namespace CashRoute.Game.Tests.Scenes.Gameplay.Hud;

/// <summary>Escape on a drive: pause while walking, close what lies on top, leave the end dialogs to their buttons.</summary>
public sealed class PauseKeyTests
{
    [Fact]
    public void Escape_WhileWalking_PausesAndAgainCarriesOn()
    {
        using var run = new DriveRun(4);
        run.Escape();
        Assert.True(run.Pause.IsPaused);
        // A pause shows in two places that must agree: the clock's speed and the play object's own
        // flag.
        Assert.Equal((0f, true), (run.ClockSpeed, run.Session.Play.Play.PauseGamePlay));
        // Twenty steps must add exactly nothing to the elapsed time, so a clock that merely runs
        // slowly fails.
        var clock = run.World.Clock.ElapsedPrecise;
        run.Game.Step(20);
        Assert.Equal(clock, run.World.Clock.ElapsedPrecise);

        run.Escape();
        Assert.False(run.Pause.IsPaused);
        Assert.Equal(1f, run.ClockSpeed);
    }

    // The keys that drive never reach the heads-up display's Pause button, before or after a pause by the mouse.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DrivingKeys_ArrowsThenSpaceOrSouth_NeverPause(bool pausedByMouseFirst)
    {
        using var run = new DriveRun(4);
        // Opening and closing the pause by mouse first covers anything the clicks leave behind,
        // such as a selected button that Space could press.
        if (pausedByMouseFirst)
        {
            run.Click("Pause");
            run.Click("Resume", run.Pause.Panel);
        }

        var pausedAfter = new List<string>();
        foreach (var key in new[] { Key.Left, Key.Right, Key.Up, Key.Down, Key.Tab })
        {
            foreach (var (name, press) in new (string, Action)[] { ("Space", () => run.Game.Runner.Keys.Tap(Key.Space)), ("South", () => run.Game.Runner.Keys.TapButton(GamepadButton.South)) })
            {
                // The first key gets two steps to take effect before the second is pressed. Five
                // keys with two presses each make ten pairs.
                run.Game.Runner.Keys.Tap(key);
                run.Game.Step(2);
                press();
                run.Game.Step(2);
                // A stopped clock counts as well, so a freeze without the pause panel is also
                // caught.
                if (run.Pause.IsPaused || run.ClockSpeed == 0f)
                {
                    pausedAfter.Add($"{key} then {name}");
                    // Escape lifts the pause so that the next pair starts from running play, and
                    // the final check can list all pairs that failed.
                    run.Escape();
                }
            }
        }

        Assert.Empty(pausedAfter);
    }

    [Fact]
    public void Escape_WithSettingsOverPause_ClosesTheSettingsFirst()
    {
        using var run = new DriveRun(4);
        run.Escape();
        run.Click("Settings", run.Pause.Panel);
        Assert.True(run.Pause.SettingsPanel!.IsOpen);

        run.Escape();
        // One Escape closes just the top layer: the settings are gone, but the pause and the
        // stopped clock remain until the second.
        Assert.Equal((false, true, 0f), (run.Pause.SettingsPanel.IsOpen, run.Pause.IsPaused, run.ClockSpeed));
        run.Escape();
        Assert.Equal((false, 1f), (run.Pause.IsPaused, run.ClockSpeed));
    }

    [Fact]
    public void Escape_OverTheFailDialog_LeavesPlayFrozenAndUnpaused()
    {
        using var run = new DriveRun(4);
        // A crash brings up the fail dialog and stops the clock. Escape must neither open the
        // pause over it nor set play going again.
        run.Session.Play.Play.Crashed();
        run.Game.Step();

        run.Escape();

        Assert.False(run.Pause.IsPaused);
        Assert.True(run.Session.Play.Fail.IsActiveSelf);
        Assert.Equal(0f, run.ClockSpeed);
    }

    [Fact]
    public void Escape_OverTheCarryOnPanel_CarriesOn()
    {
        using var run = new DriveRun(1);
        var mission = (level_1)run.Session.Mission;
        // Calling the mission's help directly brings up the carry-on panel and stops the clock,
        // with no need to drive to the checkpoint.
        mission.HelpButton();
        run.Game.Step();
        Assert.Equal(0f, run.ClockSpeed);

        run.Escape();

        Assert.False(run.Pause.IsPaused);
        Assert.False(run.Session.Parts.PauseEnablePanel!.IsActiveSelf || run.Session.Parts.CheckPointPanel!.IsActiveSelf);
        Assert.Equal(1f, run.ClockSpeed);
    }

    [Fact]
    public void PauseButton_OverTheCarryOnPanel_DoesNotOpen()
    {
        using var run = new DriveRun(2);
        ((level_2)run.Session.Mission).HelpButton();
        run.Game.Step();

        // The click must change nothing: the clock stands at 0 because of the carry-on panel, not
        // because of a pause.
        run.Click("Pause");

        Assert.False(run.Pause.IsPaused);
        Assert.True(run.Session.Parts.PauseEnablePanel!.IsActiveSelf);
        Assert.Equal(0f, run.ClockSpeed);
    }

    [Fact]
    public void PauseButton_WhileWalking_Pauses()
    {
        using var run = new DriveRun(4);
        run.Click("Pause");
        Assert.Equal((true, 0f), (run.Pause.IsPaused, run.ClockSpeed));
    }

    [Theory]
    [InlineData("Restart", GameplayScene.Name)]
    [InlineData("Menu", LevelSelectionScene.Name)]
    public void PausePanel_LeavingButtons_LoadTheirSceneWithTimeRunning(string button, string scene)
    {
        using var run = new DriveRun(6);
        var before = run.Session;
        run.Escape();

        run.Click(button, run.Pause.Panel);

        // The pause had set the speed to 0, and a scene loaded with that left over would stand
        // still.
        Assert.Equal((scene, 1f), (run.ActiveScene, run.ClockSpeed));
        // After Restart this asks for a new session. After Menu it also holds if there is no
        // session at all.
        Assert.NotSame(before, DriveSession.Of(run.World));
        if (scene == GameplayScene.Name)
        {
            Assert.Equal(6, DriveSession.Of(run.World)!.Plan.Number);
        }
    }
}
