/*
 * Tests how GamePlayManager ends, pauses and resumes a play, and how the result reaches
 * GameManager and the saved settings. Settings are seeded through GameWorld before anything reads
 * them, then PlayScene builds the controller, timer, dialogs, van and distance tracker. A game
 * over shows one dialog, stops the clock and records the distance, and a success also opens the
 * next level. The last tests cover the distance tracker and its label.
 */
using System.Numerics;
using CashRoute.Engine.UI;
using CashRoute.Game.Levels;
using CashRoute.Game.Tests.Support;
using Z;

namespace CashRoute.Game.Tests.Levels;

public sealed class GamePlayManagerTests
{
    [Fact]
    public void Fail_ShowsOnlyTheFailDialogLeavesTheLevelsAndStopsTime()
    {
        using var game = new GameWorld(s => s.SetInt("Key_unlockedLevels", 3));
        var scene = new PlayScene(game);

        scene.Play.Crashed();

        var store = GameManager.Instance!;
        Assert.Equal((3, 1), (store.UnlockedLevel, store.SelectedLevel));
        Assert.Equal((true, false), (scene.Fail.IsActiveSelf, scene.Success.IsActiveSelf));
        Assert.Equal(0f, game.World.Clock.Speed);
        // Counting stops through timeEnabled while the component itself stays enabled. The two
        // flags are separate, and a game over touches the first.
        Assert.False(scene.Timer.timeEnabled);
        Assert.True(scene.Timer.Enabled);
    }

    [Theory]
    [InlineData(1, 1, 2, 2)]
    [InlineData(3, 3, 4, 4)]
    [InlineData(5, 2, 5, 3)]
    [InlineData(3, 1, 3, 2)]
    public void Success_OpensTheLevelAfterTheOneWonAndNeverMore(int unlocked, int selected, int expectedUnlocked, int expectedSelected)
    {
        using var game = new GameWorld(s => s.SetInt("Key_unlockedLevels", unlocked));
        GameManager.Instance!.SelectedLevel = selected;
        var scene = new PlayScene(game);

        scene.Play.GameOver(GameOverState.Success);

        // Winning level 3 with 3 open opens and selects 4. Winning level 2 with 5 open selects 3
        // but leaves 5 open, so a replay of an old level does not lower the progress.
        Assert.Equal((expectedUnlocked, expectedSelected), (GameManager.Instance.UnlockedLevel, GameManager.Instance.SelectedLevel));
        Assert.Equal(expectedUnlocked, game.Settings.GetInt("Key_unlockedLevels"));
        Assert.Equal((true, false), (scene.Success.IsActiveSelf, scene.Fail.IsActiveSelf));
        Assert.Equal(0f, game.World.Clock.Speed);
    }

    [Theory]
    [InlineData(100f, 350.5f)]
    [InlineData(400f, 400f)]
    public void GameOver_RecordsTheDistanceDriven_RaisingTheLongestOnlyWhenBeaten(float longest, float expectedLongest)
    {
        using var game = new GameWorld(s => s.SetFloat("key_maximumdistance", longest));
        var scene = new PlayScene(game);
        // Set by hand with no frame stepped before the game over, so the exact value is what gets
        // recorded.
        scene.Tracker!.distanceCovered = 350.5f;

        scene.Play.GameOver(GameOverState.Fail);

        // The latest distance is stored in both cases. The longest goes from 100 to 350.5, but a
        // longest of 400 stays.
        Assert.Equal((350.5f, expectedLongest), (GameManager.Instance!.Distance, GameManager.Instance.MaximumDistance));
        Assert.Equal(expectedLongest, game.Settings.GetFloat("key_maximumdistance"));
    }

    [Fact]
    public void GameOver_WithoutADistanceTracker_RecordsNoDistance()
    {
        using var game = new GameWorld();
        var scene = new PlayScene(game, trackDistance: false);
        var saves = 0;
        // Recording a distance raises this event, so a count of zero shows that the store was left
        // alone. The fail dialog must still appear.
        GameManager.Instance!._UiNeedsUpdate += () => saves++;

        scene.Play.GameOver(GameOverState.Fail);

        Assert.Equal(0, saves);
        Assert.True(scene.Fail.IsActiveSelf);
    }

    [Fact]
    public void PauseAndResume_FreezeAndRestartTheCountdown()
    {
        using var game = new GameWorld();
        var scene = new PlayScene(game);
        game.Step(30);

        scene.Play.PauseGamePlay = true;
        // Read after pausing, so the exact comparison below covers all 600 paused frames.
        var frozen = scene.Timer.levelTimeRemaining;
        game.Step(600);

        Assert.True(scene.Play.PauseGamePlay);
        Assert.Equal((0f, false, frozen), (game.World.Clock.Speed, scene.Timer.timeEnabled, scene.Timer.levelTimeRemaining));

        scene.Play.PauseGamePlay = false;
        game.Step(60);

        Assert.False(scene.Play.PauseGamePlay);
        Assert.Equal((1f, true), (game.World.Clock.Speed, scene.Timer.timeEnabled));
        // Sixty frames make one second. The tolerance absorbs the rounding from subtracting sixty
        // small steps.
        Assert.Equal(frozen - 1f, scene.Timer.levelTimeRemaining, 0.001f);
    }

    [Fact]
    public void FirstRun_AfterAGameOverElsewhere_StartsTimeAgain()
    {
        using var game = new GameWorld();
        game.World.Clock.Speed = 0f;

        // Building the scene is enough to bring the speed back to 1. Without that, a play begun
        // after a game over would stand still.
        _ = new PlayScene(game);

        Assert.Equal(1f, game.World.Clock.Speed);
    }

    [Fact]
    public void Success_ReportedAgainInOnePlay_OpensNothingMore()
    {
        using var game = new GameWorld(s => s.SetInt("Key_unlockedLevels", 2));
        GameManager.Instance!.SelectedLevel = 2;
        var scene = new PlayScene(game);

        scene.Play.GameOver(GameOverState.Success);
        scene.Play.GameOver(GameOverState.Success);
        // Each success moves the selection on by one, so three unguarded calls would go from level
        // 2 to 5. One play may open a single level, whichever way it is reported.
        scene.Play.CheckButton();

        Assert.Equal((3, 3), (GameManager.Instance.UnlockedLevel, GameManager.Instance.SelectedLevel));
        Assert.Equal(3, game.Settings.GetInt("Key_unlockedLevels"));
    }

    [Fact]
    public void CheckButton_OpensAndSelectsTheNextLevel()
    {
        using var game = new GameWorld();
        var scene = new PlayScene(game);

        scene.Play.CheckButton();

        Assert.Equal((2, 2), (GameManager.Instance!.UnlockedLevel, GameManager.Instance.SelectedLevel));
        Assert.Equal(2, game.Settings.GetInt("Key_unlockedLevels"));
    }

    [Fact]
    public void Distance_AddsEveryStepAndJumpWhilePausedToo()
    {
        using var game = new GameWorld();
        var scene = new PlayScene(game);

        scene.Van.Transform.Position = new Vector3(3f, 4f, 0f);
        game.Step();
        scene.Play.PauseGamePlay = true;
        scene.Van.Transform.Position = new Vector3(3f, 4f, 10f);
        game.Step();

        // From the origin to (3, 4, 0) is 5, and the jump of 10 along Z makes 15. The second move
        // happens while paused, so the tracker measures positions and does not depend on the
        // clock's speed.
        Assert.Equal(15f, scene.Tracker!.distanceCovered, 0.0001f);
    }

    [Theory]
    [InlineData(0f, "0 m")]
    [InlineData(99.9f, "99 m")]
    [InlineData(350.5f, "350 m")]
    public void DistanceLabel_ShowsWholeMetres(float covered, string expected)
    {
        using var game = new GameWorld();
        var scene = new PlayScene(game);
        var label = game.Object("Distance", active: false);
        var text = label.AddComponent<Text>();
        // The tracker is assigned while the label is inactive, so the updater has its source
        // before it first runs.
        label.AddComponent<DistanceUpdater>().distanceScript = scene.Tracker!;
        label.Activate();

        scene.Tracker!.distanceCovered = covered;
        game.Step();

        // Fractions are cut off, not rounded: 99.9 shows as 99. The van stands still, so the step
        // adds nothing to the value set.
        Assert.Equal(expected, text.Content);
    }
}
