/*
 * Tests the level countdown: where its limit comes from, how the remaining time is written and
 * drawn as a bar, and what happens when it runs out. PlayScene builds the timer and runs its first
 * frame, and a callback can change the timer's fields before that. Tests that need an exact
 * remaining time pause the play first, so that stepping a frame refreshes the label without using
 * up time.
 */
using CashRoute.Game.Levels;
using CashRoute.Game.Tests.Support;
using Z;

namespace CashRoute.Game.Tests.Levels;

public sealed class GameTimeTests
{
    [Fact]
    public void FirstRun_WithAnEmptyStore_StoresLevelOneAndTakesTheFirstLimit()
    {
        using var game = new GameWorld();
        var scene = new PlayScene(game);
        scene.Play.PauseGamePlay = true;
        // The scene's first frame may already have used some time, so the full limit is put back
        // before the label is read.
        scene.Timer.levelTimeRemaining = scene.Timer.levelTime;
        game.Step();

        Assert.Equal(120f, scene.Timer.levelTime);
        Assert.Equal((1, 120), (game.Settings.GetInt("fz_game_level"), game.Settings.GetInt("Time")));
        Assert.Equal("2:0:120", scene.Label.Content);
    }

    [Theory]
    [InlineData(3, 140f)]
    [InlineData(11, 220f)]
    [InlineData(12, 75f)]
    [InlineData(-1, 75f)]
    public void Limit_IsTheTableEntryForTheStoredLevel_OrTheSceneValueWithoutOne(int level, float expected)
    {
        using var game = new GameWorld(s => s.SetInt("fz_game_level", level));
        var scene = new PlayScene(game, t => t.levelTime = 75f);

        // Levels 3 and 11 have table entries of 140 and 220 seconds. Levels 12 and -1 have none
        // and keep the 75 set in the scene, without an index error.
        Assert.Equal(expected, scene.Timer.levelTime);
        Assert.Equal((int)expected, game.Settings.GetInt("Time"));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(125.46f, "2:5:46")]
    [InlineData(125.5f, "2:5:5")]
    [InlineData(125.05f, "2:5:5")]
    [InlineData(120f, "2:0:120")]
    [InlineData(90.25f, "1:30:25")]
    [InlineData(61.5f, "1:1:5")]
    [InlineData(60f, "0:60")]
    [InlineData(59.99f, "59:99")]
    [InlineData(0.75f, "0:75")]
    [InlineData(3725.5f, "1:62:5:5")]
    public void Text_ShowsTotalMinutesSecondsAndTheFractionField(float remaining, string expected)
    {
        using var game = new GameWorld();
        var scene = new PlayScene(game);
        scene.Play.PauseGamePlay = true;

        scene.Timer.levelTimeRemaining = remaining;
        game.Step();

        // The parts are hours, total minutes, seconds and the fraction field, and leading parts
        // may drop out. 3725.5 seconds gives 1 hour, 62 minutes in total, 5 seconds and 5. The
        // fraction is read as a whole number, so .5 and .05 both show 5, and a value without one
        // shows itself, as in 2:0:120.
        Assert.Equal(expected, scene.Label.Content);
    }

    [Theory]
    [InlineData(125.46, 46)]
    [InlineData(120.0, 120)]
    [InlineData(0.004, 0)]
    [InlineData(-0.004, 0)]
    [InlineData(0.0, 0)]
    public void FractionalPart_OfAValueRoundingToNothing_IsZero(double value, int expected)
    {
        using var game = new GameWorld();
        var scene = new PlayScene(game);

        // Both 0.004 and -0.004 round to zero at two decimals and must give 0, whatever their
        // sign.
        Assert.Equal(expected, scene.Timer.FractionalPart(value));
    }

    [Fact]
    public void TimeOut_ReportsFailureOnThatFrameAndEveryFrameAfter()
    {
        using var game = new GameWorld();
        var scene = new PlayScene(game, t => t.secondsPerLevel = [0.5f]);
        var reports = 0;
        // Subscribed after the scene's first frame, so the count covers the time-out itself and
        // what follows.
        GameManager.Instance!._UiNeedsUpdate += () => reports++;

        Assert.True(game.Runner.StepUntil(() => scene.Fail.IsActiveSelf, maxFrames: 60));
        Assert.Equal(1, reports);
        var left = scene.Timer.levelTimeRemaining;
        Assert.True(left <= 0f);

        game.Step(10);

        // One report on the frame that ran out plus one for each of the ten later frames. The
        // timer goes on reporting failure, but the remaining time stays put because the clock has
        // stopped.
        Assert.Equal(11, reports);
        Assert.Equal(left, scene.Timer.levelTimeRemaining);
        Assert.Equal(0f, scene.Bar.FillFraction);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void DisablingTheTimer_StopsCountingAndTheFailureCheck_EnablingCountsAgain()
    {
        using var game = new GameWorld();
        var scene = new PlayScene(game);
        scene.Timer.Enabled = false;
        scene.Timer.levelTimeRemaining = 0.2f;
        game.Step(60);

        // Disabling the component also clears timeEnabled. One second passes with 0.2 seconds
        // left, yet nothing is counted and no failure is reported until the timer is enabled
        // again.
        Assert.Equal((false, 0.2f), (scene.Timer.timeEnabled, scene.Timer.levelTimeRemaining));
        Assert.False(scene.Fail.IsActiveSelf);

        scene.Timer.Enabled = true;
        game.Step(60);

        Assert.True(scene.Fail.IsActiveSelf);
    }

    [Fact]
    public void Bar_FillsByTheShareOfTimeLeft()
    {
        using var game = new GameWorld();
        var scene = new PlayScene(game);
        game.Runner.StepSeconds(30f);

        Assert.Equal(scene.Timer.levelTimeRemaining / 120f, scene.Bar.FillFraction, 0.0001f);
        // 30 of 120 seconds leaves about 0.75. The range allows for the frames run during setup.
        Assert.InRange(scene.Bar.FillFraction, 0.74f, 0.76f);
    }

    [Fact]
    public void Bar_WithNoLimitAtAll_ShowsEmptyAndTheLevelFails()
    {
        using var game = new GameWorld();
        var scene = new PlayScene(game, t => t.secondsPerLevel = []);

        // Without a limit the share left cannot be a plain division, since 0 / 0 gives NaN. The
        // bar must show 0, and the play fails during setup, before any step made here.
        Assert.Equal(0f, scene.Bar.FillFraction);
        Assert.True(scene.Fail.IsActiveSelf);
    }

    [Fact]
    public void AddTime_AddsTheSecondsItIsGiven()
    {
        using var game = new GameWorld();
        var scene = new PlayScene(game);
        scene.Play.PauseGamePlay = true;
        var before = scene.Timer.levelTimeRemaining;

        scene.Timer.AddTime(15);

        Assert.Equal(before + 15f, scene.Timer.levelTimeRemaining);
    }
}
