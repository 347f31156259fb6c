/*
 * Puts the van into the tagged volumes of levels 1 to 3 and checks what stops, what shows and what
 * starts again. MissionScene builds a level, TakeTheWheel gets the guard driving, and then
 * PlaceVanIn or a real drive makes the contact. A briefing holds play by setting the clock speed
 * to 0, and CarryOn or clearing PauseGamePlay resumes it. Scene time stands still while play is
 * held, so the tests tell frames, which keep passing, from game time, on which the restart and
 * other delays depend. Most tests end by requiring an empty error list, because exceptions in
 * handlers are logged there instead of thrown to the test.
 */
using CashRoute.Game.Tests.Support;
using CashRoute.Game.UI;
using Z;

namespace CashRoute.Game.Tests.Missions;

/// <summary>Levels 1 to 3: the held timer, the briefing stop, the restart after it, the finish and the help control.</summary>
public sealed class BriefingMissionTests
{
    /// <summary>
    /// One step at 60 frames a second, used as slack where an event can land on a neighbouring
    /// frame.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The level number paired with the tag of the volume that starts its briefing.
    /// </summary>
    public static readonly TheoryData<int, string> Briefings = new()
    {
        { 1, "CheckPoint" },
        { 2, "Traffic" },
        { 3, "Thief" },
    };

    [Fact]
    public void CheckPoint_WithinTheFirstFiveSeconds_RunsTheTimerFromTheResumeAndTheReleaseChangesNothing()
    {
        using var game = new GameWorld();
        var scene = new MissionScene(game, 1);
        var start = scene.Now;
        var full = scene.Timer.levelTime;
        scene.TakeTheWheel();
        scene.PlaceVanIn(scene.Volume("CheckPoint"));
        Assert.Equal(0f, scene.ClockSpeed);
        Assert.Equal(full, scene.Timer.levelTimeRemaining);

        scene.CarryOn.Clicked.Raise();
        var resumed = scene.Now;
        // Steps to 4.5 s after the start, just short of the timer's own release at 5 s. The timer
        // already runs by then, so the resume must have started it. The subtraction allows for
        // game time already spent.
        game.Runner.StepSeconds((float)(start + 4.5 - scene.Now));
        Assert.True(scene.Timer.timeEnabled);
        Assert.Equal(full - (scene.Now - resumed), scene.Timer.levelTimeRemaining, 0.03);

        // Past the release: the countdown carries straight on.
        game.Runner.StepSeconds(1.5f);
        Assert.True(scene.Timer.timeEnabled);
        Assert.Equal(full - (scene.Now - resumed), scene.Timer.levelTimeRemaining, 0.03);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [MemberData(nameof(Briefings))]
    public void Restart_AfterABriefing_WaitsFromTheResumeNotFromTheContact(int level, string tag)
    {
        using var game = new GameWorld();
        var scene = new MissionScene(game, level);
        scene.TakeTheWheel();
        scene.PlaceVanIn(scene.Volume(tag));
        Assert.False(scene.Drive.IsEngineRunning);

        // A long pause: frames go by but no game time, so the restart is not due.
        game.Step(120);
        Assert.False(scene.Drive.IsEngineRunning);
        scene.CarryOn.Clicked.Raise();
        var resumed = scene.Now;

        Assert.True(game.Runner.StepUntil(() => scene.Drive.IsEngineRunning, 60));
        // The engine is due 0.2 s after the resume. The window allows one frame early and two
        // late, which a restart counted from the contact or run during the pause would miss.
        Assert.InRange(scene.Now - resumed, 0.2 - Frame, 0.2 + (2 * Frame));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [MemberData(nameof(Briefings))]
    public void Finish_WithARestartPending_HoldsTheEngineOffUntilPlayIsResumed(int level, string tag)
    {
        using var game = new GameWorld();
        var scene = new MissionScene(game, level);
        var unlocked = GameManager.Instance!.UnlockedLevel;
        scene.TakeTheWheel();
        scene.PlaceVanIn(scene.Volume(tag));
        scene.CarryOn.Clicked.Raise();

        // Follows the carry-on with no step of its own in between, so the 0.2 s restart is still
        // pending when the finish holds play again.
        scene.PlaceVanIn(scene.Volume("Finish", ahead: 20f));

        Assert.True(scene.LevelCompletePanel.IsActiveSelf);
        Assert.Equal(0f, scene.ClockSpeed);
        Assert.False(scene.Timer.timeEnabled);
        Assert.False(scene.Drive.IsEngineRunning);
        // Two seconds' worth of frames, ten times the restart delay, must not start the engine
        // while the clock is held.
        game.Step(120);
        Assert.False(scene.Drive.IsEngineRunning);
        // The finish reports nothing: the panel's own controls take it from here.
        Assert.Equal(unlocked, GameManager.Instance!.UnlockedLevel);
        Assert.False(scene.Rig.Success.IsActiveSelf);

        // Releases play directly, since the finish panel has its own controls. What is left of the
        // 0.2 s delay is at most 12 frames, so 15 are enough.
        scene.Rig.Play.PauseGamePlay = false;
        Assert.True(game.Runner.StepUntil(() => scene.Drive.IsEngineRunning, 15));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [MemberData(nameof(Briefings))]
    public void Briefing_WhenTheVanDrivesRightThrough_StopsItOnce(int level, string tag)
    {
        using var game = new GameWorld();
        var scene = new MissionScene(game, level);
        scene.TakeTheWheel();
        var volume = scene.Volume(tag);
        var stops = 0;
        scene.Drive.ScriptedInput = new(1f, 0f, 0f, false);

        // On through the volume, carrying on at every stop, until the van's back is well past it.
        Assert.True(game.Runner.StepUntil(
            () =>
            {
                // The condition also acts: whenever it finds play held it counts a stop and
                // carries on, so a volume that fired again on the way through would raise the
                // count above 1.
                if (scene.ClockSpeed == 0f)
                {
                    stops++;
                    scene.CarryOn.Clicked.Raise();
                }

                // The van drives toward negative z, so being past the volume means having a
                // smaller z. Ten units leave room for the whole van to clear it.
                return scene.Van.Transform.Position.Z < volume.Transform.Position.Z - 10f;
            },
            900));

        Assert.Equal(1, stops);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void CheckPoint_WhenTheWholeVanHasLeftTheVolume_HidesTheCheckpointPanelAndNothingElse()
    {
        using var game = new GameWorld();
        var scene = new MissionScene(game, 1);
        scene.TakeTheWheel();
        var volume = scene.Volume("CheckPoint");
        scene.DriveUntil(() => scene.ClockSpeed == 0f);
        Assert.True(scene.CheckPointPanel.IsActiveSelf);

        // Resumed by something other than the carry-on control, which would hide the panel itself.
        scene.Rig.Play.PauseGamePlay = false;
        // Runs until the panel goes, and the check after it shows that this did not happen early.
        // With 0.3 m of slack, the van's root must be more than 4.55 m beyond the volume's centre,
        // that is 2 + 2.85 - 0.3.
        scene.DriveUntil(() => !scene.CheckPointPanel.IsActiveSelf);

        // The cargo box's back (2.85 m behind the root) is past the volume's far side (2 m before its centre).
        Assert.True(scene.Van.Transform.Position.Z + 2.85f < volume.Transform.Position.Z - 2f + 0.3f);
        Assert.True(scene.Help.SceneObject.IsActiveSelf);
        Assert.True(scene.PauseEnablePanel.IsActiveSelf);
        Assert.Equal(1f, scene.ClockSpeed);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void HelpButton_OfLevel1AwayFromACheckpoint_HoldsPlayOverTheBriefingUntilCarryOn()
    {
        using var game = new GameWorld();
        var scene = new MissionScene(game, 1);
        scene.TakeTheWheel();

        // No frame is stepped from here to the end, so the checks see what the two controls do at
        // once. The engine is running straight after carrying on, so help holds play without the
        // restart delay of a briefing.
        scene.Help.Clicked.Raise();

        Assert.True(scene.CheckPointPanel.IsActiveSelf);
        Assert.True(scene.PauseEnablePanel.IsActiveSelf);
        Assert.Equal(0f, scene.ClockSpeed);
        Assert.True(scene.Rig.Play.PauseGamePlay);

        scene.CarryOn.Clicked.Raise();

        Assert.False(scene.CheckPointPanel.IsActiveSelf);
        Assert.False(scene.PauseEnablePanel.IsActiveSelf);
        Assert.Equal(1f, scene.ClockSpeed);
        Assert.False(scene.Rig.Play.PauseGamePlay);
        Assert.True(scene.Drive.IsEngineRunning);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Timer_OfLevel3_StaysHeldUntilPlayIsFirstResumed()
    {
        using var game = new GameWorld();
        var scene = new MissionScene(game, 3);
        var full = scene.Timer.levelTime;
        scene.TakeTheWheel();

        game.Runner.StepSeconds(30f);
        Assert.Equal(full, scene.Timer.levelTimeRemaining);

        // Assigning false is what lets the timer go, even though no briefing was held. Thirty
        // seconds of play before it left the timer full.
        scene.Rig.Play.PauseGamePlay = false;
        game.Runner.StepSeconds(1f);

        Assert.Equal(full - 1f, scene.Timer.levelTimeRemaining, 0.03);
    }

    [Theory]
    [InlineData(2, "Traffic")]
    [InlineData(3, "Thief")]
    public void HelpButton_ThenTwoSecondsOfPlay_DestroysTheDisplayAndALaterBriefingDoesTheRest(int level, string tag)
    {
        using var game = new GameWorld();
        var scene = new MissionScene(game, level);
        scene.TakeTheWheel();
        var typer = scene.Display.GetComponent<TextAutoType>()!;

        // Besides showing the display, this press schedules its destruction, which then waits on
        // game time.
        scene.Help.Clicked.Raise();
        Assert.True(scene.Display.IsActiveSelf);
        Assert.True(typer.Enabled);
        Assert.True(scene.PauseEnablePanel.IsActiveSelf);
        Assert.Equal(0f, scene.ClockSpeed);

        // Held play does not run the destroy's delay.
        game.Step(180);
        Assert.False(scene.Display.IsDestroyed);
        scene.CarryOn.Clicked.Raise();
        Assert.False(scene.Display.IsActiveSelf);
        Assert.False(typer.Enabled);
        Assert.True(scene.Help.SceneObject.IsActiveSelf);
        Assert.True(scene.HandOver.DrivingPanel.SceneObject.IsActiveSelf);
        Assert.Equal(1f, scene.ClockSpeed);
        // The destroy is due after 2 s of play; the extra 0.05 s covers frame rounding. The 180
        // held frames before it, 3 s worth, had to count for nothing.
        game.Runner.StepSeconds(2.05f);
        Assert.True(scene.Display.IsDestroyed);

        // Hidden by hand so that seeing it active later proves the briefing showed it again. The
        // display is gone by now, and the briefing still has to finish its other steps without an
        // error.
        scene.Help.SceneObject.Deactivate();
        scene.PlaceVanIn(scene.Volume(tag));

        Assert.False(scene.Drive.IsEngineRunning);
        Assert.False(scene.HandOver.DrivingPanel.SceneObject.IsActiveSelf);
        Assert.True(scene.Help.SceneObject.IsActiveSelf);
        Assert.Equal(0f, scene.ClockSpeed);
        Assert.True(scene.PauseEnablePanel.IsActiveSelf);
        scene.CarryOn.Clicked.Raise();
        Assert.True(game.Runner.StepUntil(() => scene.Drive.IsEngineRunning, 30));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Briefing_WithHelpUnwired_StopsAtThatStepAndLogsTheError()
    {
        using var game = new GameWorld();
        // Leaves the mission's help reference null, so its trigger handler throws at the point
        // where it would show the control.
        var scene = new MissionScene(game, 2, parts => parts with { Help = null });
        scene.TakeTheWheel();

        scene.PlaceVanIn(scene.Volume("Traffic"));

        // Stopped and the controls hidden; from the help control on, nothing.
        Assert.False(scene.Drive.IsEngineRunning);
        Assert.False(scene.HandOver.DrivingPanel.SceneObject.IsActiveSelf);
        Assert.False(scene.Display.IsActiveSelf);
        Assert.Equal(1f, scene.ClockSpeed);
        Assert.False(scene.PauseEnablePanel.IsActiveSelf);
        // The failure is logged once with the handler and the mission type, and the game keeps
        // running. The checks above also pin the order of steps: engine and driving controls come
        // before help, while the display, the pause panel and the clock come after it.
        var error = Assert.Single(game.Errors);
        Assert.Contains("OnTriggerEntered of level_2", error, StringComparison.Ordinal);
        Assert.Contains(nameof(NullReferenceException), error, StringComparison.Ordinal);
    }
}
