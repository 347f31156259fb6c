using CashRoute.Engine.UI;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Gameplay;
using CashRoute.Game.Tests.Scenes.Gameplay.Hud;
using CashRoute.Game.Tests.Support;
using Z;

namespace CashRoute.Game.Tests.Level;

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

    [Fact]
    public void ParkingLevel_WonByTheAutopilot_ScoresItsBaysAndBonuses_AndTheDialogSaysSo()
    {
        using var game = new GameWorld();
        GameScenes.Register(game.World.Scenes);
        var run = AutoplayRun.Start(game.World, 5);
        Assert.True(game.Runner.StepUntil(() => run.Outcome != AutopilotOutcome.Running, 60 * 60 * 10));
        Assert.Equal(AutopilotOutcome.Won, run.Outcome);
        game.Step(2);

        var score = game.World.FindFirst<RunScore>()!;
        Assert.True(score.Ended);
        Assert.InRange(score.Parking, 2 * RunScore.PerBay, 2 * (RunScore.PerBay + RunScore.CleanParkMost));
        Assert.True(score.TimeBonus > 0 && score.HealthBonus > 0, $"time {score.TimeBonus}, health {score.HealthBonus}");
        Assert.Equal(score.Total, GameManager.Instance!.Score);
        Assert.Equal(score.Total, GameManager.Instance.HighScore);
        var texts = DriveSession.Of(game.World)!.Play.Success.GetComponentsInChildren<Text>().ToDictionary(t => t.SceneObject.Name, t => t.Content);
        Assert.Equal($"Score {score.Total}", texts["Score total"]);
        Assert.Contains($"Parking {score.Parking}", texts["Score parts"], StringComparison.Ordinal);
    }

    [Fact]
    public void LostDrive_KeepsThePointsEarned_WithoutBonuses_AndEndsOnce()
    {
        using var run = new DriveRun(4);
        var score = run.World.FindFirst<RunScore>()!;
        run.Game.Object("Reached").AddComponent<LevelObject>().ObjectiveCompleted();
        Assert.Equal(RunScore.PerTarget, score.Total);

        run.Session.Play.Play.Crashed();
        run.Game.Step();
        run.Game.Object("After the end").AddComponent<LevelObject>().ObjectiveCompleted();
        score.End(won: true, secondsLeft: 100f, healthFraction: 1f);

        Assert.Equal((RunScore.PerTarget, 0, 0), (score.Total, score.TimeBonus, score.HealthBonus));
        Assert.Equal(RunScore.PerTarget, GameManager.Instance!.Score);
    }
}
