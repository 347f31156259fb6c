/*
 * Runs whole levels through AutoplayRun on the registered gameplay scenes, headless and frame by
 * frame. Start returns a run whose Pilot may still be null, so the tests step until the pilot
 * reaches a leg or the outcome leaves Running, and then read the DriveSession of that world. The
 * later tests force an end or remove the route, to check the exit code, the log line and the
 * request to quit.
 */
using CashRoute.Game.Autopilot;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Gameplay;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Game.Tests.Support;
using Z;

namespace CashRoute.Game.Tests.Autopilot;

/// <summary>The autopilot on the real gameplay scene, as <c>--autoplay</c> starts it.</summary>
public class AutoplayRunTests
{
    /// <summary>
    /// Joined with a catalogue entry's Id, this gives the settings key under which the purchase of
    /// that vehicle is stored.
    /// </summary>
    private const string ItemKeyPrefix = "key_item_";
    /// <summary>
    /// A share of the plan's time limit: with a limit of 120 s, a win needs at least 30 s left.
    /// </summary>
    private const float MinimumShareLeft = 0.25f;

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(10)]
    public void Start_GameplayLevel_WalksTheGuardToTheVanAndTakesTheWheel(int level)
    {
        using var game = new GameWorld();
        GameScenes.Register(game.World.Scenes);
        var run = AutoplayRun.Start(game.World, level);

        // The pattern is false while Pilot is null, so the wait covers the walk to the van. A
        // decided outcome also ends it, which lets a lost run fail at the asserts below instead of
        // using up all 3600 frames.
        Assert.True(game.Runner.StepUntil(() => run.Pilot is { LegIndex: >= 1 } || run.Outcome != AutopilotOutcome.Running, 60 * 60), run.Pilot?.Status);

        var session = DriveSession.Of(game.World)!;
        Assert.Equal(level, session.Plan.Number);
        Assert.True(session.HandOver.IsDriving);
        Assert.Equal(AutopilotOutcome.Running, run.Outcome);
        Assert.Equal(AutoplayRun.FramesFor(session.Plan.TimeLimit), run.FrameCap);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void Start_GameplayLevel_PlaysItToAWinWithAQuarterOfTheTimeLeft(int level)
    {
        using var game = new GameWorld();
        GameScenes.Register(game.World.Scenes);
        var run = AutoplayRun.Start(game.World, level);

        // The 36,000 frames only bound the wait; a run that ends in any way stops it, and the next
        // assert reports why it was not a win.
        Assert.True(game.Runner.StepUntil(() => run.Outcome != AutopilotOutcome.Running, 60 * 60 * 10));

        Assert.True(run.Outcome == AutopilotOutcome.Won, $"{run.Outcome}: {run.Pilot?.GiveUpReason ?? run.Pilot?.Status}");
        // A player takes longer than the autopilot: a win scraped in at the end means the level is too tight for them.
        var session = DriveSession.Of(game.World)!;
        var left = session.Play.Timer.levelTimeRemaining;
        Assert.True(left >= MinimumShareLeft * session.Plan.TimeLimit, $"{left:0.0} s left of {session.Plan.TimeLimit:0} s");
    }

    public static TheoryData<int, int> OtherVehicles()
    {
        var data = new TheoryData<int, int>();
        foreach (var level in (ReadOnlySpan<int>)[1, 5])
        {
            // Starts at 1, so the first catalogue entry is left out. With three entries the rows
            // would be (1, 1), (1, 2), (5, 1) and (5, 2).
            for (var vehicle = 1; vehicle < VehicleCatalogue.All.Count; vehicle++)
            {
                data.Add(level, vehicle);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(OtherVehicles))]
    public void Start_BoughtVehicleChosen_DrivesItToAWin(int level, int vehicle)
    {
        var entry = VehicleCatalogue.All[vehicle];
        // Bought: the showroom stores a price of 0.
        using var game = new GameWorld(s => s.SetInt(ItemKeyPrefix + entry.Id, 0));
        GameScenes.Register(game.World.Scenes);
        // Chosen before Start, so that the level is built with this vehicle; the Assert.Same below
        // would catch a level that used another one.
        GameManager.Instance!.SelectedVehicle = vehicle;
        var run = AutoplayRun.Start(game.World, level);

        Assert.True(game.Runner.StepUntil(() => run.Outcome != AutopilotOutcome.Running, 60 * 60 * 10));

        var session = DriveSession.Of(game.World)!;
        Assert.Same(entry, session.Vehicle.Entry);
        Assert.True(run.Outcome == AutopilotOutcome.Won, $"{entry.Name}, {run.Outcome}: {run.Pilot?.GiveUpReason ?? run.Pilot?.Status}");
        // Any time left is enough here; the quarter share is asked only in the test that plays all
        // ten levels.
        Assert.True(session.Play.Timer.levelTimeRemaining > 0f);
    }

    [Theory]
    [InlineData(GameOverState.Success, AutopilotOutcome.Won, AutoplayRun.WonExitCode)]
    [InlineData(GameOverState.Fail, AutopilotOutcome.Lost, AutoplayRun.NotWonExitCode)]
    public void Outcome_WhenTheLevelEnds_QuitsWithItsCodeOnceTheEndWasShown(GameOverState end, AutopilotOutcome outcome, int exitCode)
    {
        using var game = new GameWorld();
        GameScenes.Register(game.World.Scenes);
        var run = AutoplayRun.Start(game.World, 5);
        Assert.True(game.Runner.StepUntil(() => run.Pilot is { LegIndex: >= 1 }, 60 * 60));

        var play = DriveSession.Of(game.World)!.Play.Play;
        // Ends the level directly from the play rig, so the result does not hang on how the
        // autopilot drives.
        play.GameOver(end);
        game.Step(2);

        Assert.Equal(outcome, run.Outcome);
        Assert.Equal(exitCode, run.ExitCode);
        Assert.False(game.World.Application.QuitRequested); // The end stays on the screen a moment.
        // Counted on top of the two frames already stepped, so the request to quit must have come
        // by LingerFrames + 2 frames after the end.
        game.Step(AutoplayRun.LingerFrames);
        Assert.True(game.World.Application.QuitRequested);
        Assert.Contains(game.LogLines.Lines, l => l.Message.StartsWith($"Autoplay: level 5 {outcome} with ", StringComparison.Ordinal));
    }

    [Fact]
    public void FrameCap_WhenNothingDecides_CallsTheRunOffAsNotWon()
    {
        using var game = new GameWorld();
        GameScenes.Register(game.World.Scenes);
        var run = AutoplayRun.Start(game.World, 2);
        // The session exists as soon as Start returns, so its plan can be swapped before a single
        // frame is stepped.
        var session = DriveSession.Of(game.World)!;
        // No way to the win and a clock that never runs out: only the cap can end it.
        session.Plan = session.Plan with { Route = new Route([]) };
        session.Play.WithoutTimeLimit();

        // Swapping the route leaves TimeLimit alone, so the cap worked out from it still holds;
        // the ten extra frames give the run room to notice it.
        Assert.True(game.Runner.StepUntil(() => run.Outcome != AutopilotOutcome.Running, (int)AutoplayRun.FramesFor(session.Plan.TimeLimit) + 10));

        Assert.Equal(AutopilotOutcome.Stuck, run.Outcome);
        Assert.Equal(AutoplayRun.NotWonExitCode, run.ExitCode);
        Assert.Contains(game.LogLines.Lines, l => l.Message.StartsWith("Autoplay: level 2 ran out of frames", StringComparison.Ordinal));
    }
}
