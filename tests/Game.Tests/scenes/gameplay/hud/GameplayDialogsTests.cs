/*
 * Ends drives in different ways and checks the dialog that follows: its text, the coins and level
 * it records, and the scene its buttons open. Each test starts a DriveRun on a level, ends the
 * drive through the session's play object, its timer or the vehicle's health, steps so the dialog
 * appears, and then clicks or presses Enter. Level, coins and longest distance are read from the
 * shared GameManager. The DriveSession is compared before and after where the scene name alone
 * would not show a reload.
 */
using CashRoute.Engine.UI;
using CashRoute.Game.Levels;
using CashRoute.Game.Scenes.Gameplay;
using CashRoute.Game.Scenes.Gameplay.Hud;
using CashRoute.Game.Scenes.LevelSelection;
using Z;

namespace CashRoute.Game.Tests.Scenes.Gameplay.Hud;

/// <summary>The end dialogs of a drive: what they say, what they pay and where their buttons lead.</summary>
public sealed class GameplayDialogsTests
{
    [Theory]
    [InlineData("Retry", GameplayScene.Name)]
    [InlineData("Menu", LevelSelectionScene.Name)]
    public void Fail_EachButton_LoadsItsSceneWithTimeRunning(string button, string scene)
    {
        using var run = new DriveRun(4);
        var before = run.Session;
        run.Session.Play.Play.Crashed();
        run.Game.Step();
        Assert.Equal(0f, run.ClockSpeed);

        // The search is limited to the fail dialog, because Click needs exactly one match and
        // other dialogs have a "Menu" button too.
        run.Click(button, run.Session.Play.Fail);

        Assert.Equal(scene, run.ActiveScene);
        Assert.Equal(1f, run.ClockSpeed);
        // After Retry the scene name is the same as before, so the new session is the proof that
        // the scene was loaded again.
        Assert.NotSame(before, DriveSession.Of(run.World));
        Assert.Empty(run.Game.Errors);
    }

    [Theory]
    [InlineData(true, FailReason.TimeOut)]
    [InlineData(false, FailReason.Destroyed)]
    public void Fail_SaysWhyTheDriveEnded(bool timeOut, string reason)
    {
        using var run = new DriveRun(2);
        var play = run.Session.Play;
        if (timeOut)
        {
            play.Timer.levelTimeRemaining = 0f;
        }
        else
        {
            // Far more damage than the vehicle has health, so one hit destroys it.
            run.Session.Vehicle.Root.GetComponent<Game.Vehicles.Health>()!.DecreaseHealth(1e6f);
        }

        run.Game.Step(3);

        Assert.True(play.Fail.IsActiveSelf);
        Assert.Equal(reason, play.Fail.GetComponent<FailReason>()!.Reason.Content);
    }

    /// <summary>
    /// A win moves the selected level on whichever button is pressed, so even "Menu" after level 5
    /// leaves 6 selected. Level 10 offers "Levels" where level 3 offers "Next level", and still
    /// leaves 11 selected.
    /// </summary>
    [Theory]
    [InlineData(3, "Next level", GameplayScene.Name, 4)]
    [InlineData(10, "Levels", LevelSelectionScene.Name, 11)]
    [InlineData(5, "Menu", LevelSelectionScene.Name, 6)]
    public void Success_EachButton_LoadsItsScene(int level, string button, string scene, int selected)
    {
        using var run = new DriveRun(level);
        run.Session.Play.Play.GameOver(GameOverState.Success);
        run.Game.Step();

        run.Click(button, run.Session.Play.Success);

        Assert.Equal(scene, run.ActiveScene);
        Assert.Equal(selected, GameManager.Instance!.SelectedLevel);
        // The level selection scene has no drive whose plan could be checked.
        if (scene == GameplayScene.Name)
        {
            Assert.Equal(selected, DriveSession.Of(run.World)!.Plan.Number);
        }
    }

    [Fact]
    public void Success_ShownTwice_PaysTheRewardOnce()
    {
        using var run = new DriveRun(1);
        var play = run.Session.Play;
        var coins = GameManager.Instance!.Coins;
        run.Game.Runner.StepSeconds(8f); // Past the opening hold, so the clock has counted.
        play.Play.GameOver(GameOverState.Success);
        // Read straight after the end of the drive, as the reward is worked out from the time left
        // at that point.
        var left = play.Timer.levelTimeRemaining;
        run.Game.Step();

        // Level 1 pays 100 plus 2 for each whole second left: with 52.7 s left that is 100 + 104 =
        // 204.
        var paid = 100 + (2 * (int)left);
        // Makes sure the clock did run, or a reward based on the full time would pass unnoticed.
        Assert.True(left < play.Timer.levelTime - 2f);
        Assert.Equal(coins + paid, GameManager.Instance!.Coins);
        Assert.Contains(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), play.Success.GetComponent<LevelReward>()!.Earned!.Content, StringComparison.Ordinal);

        // Showing the dialog again activates its reward component a second time, which must not
        // pay again.
        play.Success.Deactivate();
        play.Success.Activate();
        run.Game.Step();
        Assert.Equal(coins + paid, GameManager.Instance!.Coins);
    }

    [Fact]
    public void LevelComplete_BothButtonsPressedInOneFrame_RecordTheWinAndPayOnce()
    {
        using var run = new DriveRun(2);
        var panel = run.Session.Parts.LevelCompletePanel!;
        var coins = GameManager.Instance!.Coins;
        panel.Activate();
        run.Session.Play.Play.PauseGamePlay = true;
        run.Game.Step();
        var left = run.Session.Play.Timer.levelTimeRemaining;

        var buttons = panel.FindComponentsBelow<Button>();
        // Raised directly with no step between them, since Click steps the game and the second
        // button would then come too late.
        buttons.Single(b => b.SceneObject.Name == "Next").Clicked.Raise();
        buttons.Single(b => b.SceneObject.Name == "Menu").Clicked.Raise();
        run.Game.Step(2);

        // One win moves level 2 to 3; counting both presses would give 4. The menu scene opens
        // because its button was pressed last.
        Assert.Equal(3, GameManager.Instance!.SelectedLevel);
        Assert.Equal(coins + 200 + (2 * (int)left), GameManager.Instance!.Coins);
        Assert.Equal(LevelSelectionScene.Name, run.ActiveScene);
    }

    [Fact]
    public void LevelComplete_NextByClick_RecordsTheWinAndTheDistanceAndStartsTheNextLevel()
    {
        using var run = new DriveRun(1);
        var panel = run.Session.Parts.LevelCompletePanel!;
        // Set by hand, so the distance expected below does not depend on driving.
        run.Session.Play.Play._DistanceTraveled!.distanceCovered = 53.5f;
        panel.Activate();
        run.Session.Play.Play.PauseGamePlay = true;
        run.Game.Step();

        run.Click("Next", panel);

        Assert.Equal(53.5f, GameManager.Instance!.MaximumDistance); // the drive counts towards the longest
        Assert.Equal(GameplayScene.Name, run.ActiveScene);
        Assert.Equal(2, DriveSession.Of(run.World)!.Plan.Number);
        Assert.Equal(1f, run.ClockSpeed);
    }

    [Theory]
    [InlineData(true, GameplayScene.Name)]
    [InlineData(false, GameplayScene.Name)]
    public void EndDialog_ByTheKeysAlone_EnterTakesTheFirstChoice(bool won, string scene)
    {
        using var run = new DriveRun(7);
        var before = run.Session;
        run.Session.Play.Play.GameOver(won ? GameOverState.Success : GameOverState.Fail);
        // The dialog needs a step to appear and take the focus before Enter can reach its first
        // button.
        run.Game.Step();

        run.Game.Runner.Keys.Tap(Engine.Input.Key.Enter);
        run.Game.Step(3);

        Assert.Equal(scene, run.ActiveScene);
        Assert.NotSame(before, DriveSession.Of(run.World));
        // A win goes on from level 7 to 8, a loss starts 7 again.
        Assert.Equal(won ? 8 : 7, DriveSession.Of(run.World)!.Plan.Number);
    }

    [Fact]
    public void CarryOn_ByTheKeysAlone_LetsPlayRunAgain()
    {
        // The cast below holds for level 3 alone, so the level number and the mission type have to
        // change together.
        using var run = new DriveRun(3);
        ((Game.Missions.level_3)run.Session.Mission).HelpButton();
        run.Game.Step();

        run.Game.Runner.Keys.Tap(Engine.Input.Key.Enter);
        run.Game.Step(2);

        Assert.False(run.Session.Parts.PauseEnablePanel!.IsActiveSelf);
        Assert.Equal(1f, run.ClockSpeed);
    }
}
