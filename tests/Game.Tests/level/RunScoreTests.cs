/*
 * Checks the score of a drive at three levels: the parking formula alone, whole levels won by the
 * autopilot, and a drive lost halfway. The won levels run the real scenes to their end and compare
 * the score parts with the constants, the GameManager totals and the dialog text. The lost drive
 * replaces the source of reached targets with a local value, so the test decides what the score
 * sees before and after the end.
 */
using CashRoute.Engine.UI;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Gameplay;
using CashRoute.Game.Tests.Scenes.Gameplay.Hud;
using CashRoute.Game.Tests.Support;
using Z;

namespace CashRoute.Game.Tests.Levels;

/// <summary>The points of a drive: what earns them, what a win adds, and where the total goes.</summary>
public sealed class RunScoreTests
{
    [Theory]
    [InlineData(0f, 0f, 300)]
    [InlineData(0.5f, 0f, 275)]
    [InlineData(0f, 10f, 275)]
    [InlineData(1f, 20f, 200)]
    [InlineData(3f, 90f, 200)] // no worse than a bay parked at all
    public void ForBay_PaysMoreTheMoreCentredAndSquareThePark(float offset, float degrees, int points)
    {
        Assert.Equal(points, RunScore.ForBay(offset, degrees));
    }

    // Level 1: the checkpoint and the finish; level 4: the cash spot and the vault; level 5: two bays.
    [Theory]
    [InlineData(1, 2, 0)]
    [InlineData(4, 2, 0)]
    [InlineData(5, 0, 2)]
    public void Level_WonByTheAutopilot_ScoresItsTargetsBaysAndBonuses_AndTheDialogSaysSo(int level, int targets, int bays)
    {
        using var game = new GameWorld();
        GameScenes.Register(game.World.Scenes);
        var run = AutoplayRun.Start(game.World, level);
        // The limit is 36000 frames, ten minutes at 60 a second, so a stuck autopilot fails the
        // test instead of hanging it.
        Assert.True(game.Runner.StepUntil(() => run.Outcome != AutopilotOutcome.Running, 60 * 60 * 10));
        Assert.Equal(AutopilotOutcome.Won, run.Outcome);
        game.Step(2);

        var score = game.World.FindFirst<RunScore>()!;
        Assert.True(score.Ended);
        Assert.Equal(targets * RunScore.PerTarget, score.Targets);
        // Parking quality varies, so a range is checked. With no bays both ends are 0 and the
        // parking score must be exactly 0.
        Assert.InRange(score.Parking, bays * RunScore.PerBay, bays * (RunScore.PerBay + RunScore.CleanParkMost));
        Assert.True(score.TimeBonus > 0 && score.HealthBonus > 0, $"time {score.TimeBonus}, health {score.HealthBonus}");
        Assert.Equal(score.Total, GameManager.Instance!.Score);
        Assert.Equal(score.Total, GameManager.Instance.HighScore);
        // Keyed by object name, so two labels with the same name starting "Score " would throw
        // here.
        var shown = game.World.FindAll<Text>().Where(t => t.SceneObject.Name.StartsWith("Score ", StringComparison.Ordinal)).ToDictionary(t => t.SceneObject.Name, t => t.Content);
        Assert.Equal($"Score {score.Total}", shown["Score total"]);
        Assert.Contains(bays > 0 ? $"Parking {score.Parking}" : $"Targets {score.Targets}", shown["Score parts"], StringComparison.Ordinal);
    }

    [Fact]
    public void LostDrive_KeepsThePointsEarned_WithoutBonuses_AndEndsOnce()
    {
        using var run = new DriveRun(4);
        var score = run.World.FindFirst<RunScore>()!;
        var reached = 1;
        // The score reads this during a step, so changing the local changes what it sees next.
        score.TargetsReached = () => reached;
        run.Game.Step();
        Assert.Equal(RunScore.PerTarget, score.Total);

        run.Session.Play.Play.Crashed();
        run.Game.Step();
        // A second target after the crash, and then a late call to End as a win, must both leave
        // the total and the bonuses as they were.
        reached = 2;
        run.Game.Step();
        score.End(won: true, secondsLeft: 100f, healthFraction: 1f);

        Assert.Equal((RunScore.PerTarget, 0, 0), (score.Total, score.TimeBonus, score.HealthBonus));
        Assert.Equal((RunScore.PerTarget, RunScore.PerTarget), (GameManager.Instance!.Score, GameManager.Instance.HighScore));
    }
}
