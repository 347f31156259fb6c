/*
 * Checks that MainMenuController copies the stored high score, coins and longest distance into its
 * labels when it is enabled. Each test stores the values first, adds the component to an inactive
 * object, assigns the labels and only then activates it, because the labels are filled during
 * activation.
 */
using CashRoute.Engine.UI;
using CashRoute.Game.UI;

namespace CashRoute.Game.Tests.UI;

public sealed class MainMenuControllerTests
{
    /// <summary>
    /// Distances keep just the decimals they have: 1000 shows as "1000" and 0.125 in full, with no
    /// fixed number of places.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f, "0", "0", "0")]
    [InlineData(12, 340, 1234.5f, "12", "340", "1234.5")]
    [InlineData(7, 1, 1000f, "7", "1", "1000")]
    [InlineData(0, 0, 0.125f, "0", "0", "0.125")]
    public void Enabled_ShowsHighScoreCoinsAndLongestDistanceWithoutAddedDecimals(int highScore, int coins, float distance, string score, string coinText, string distanceText)
    {
        using var menu = new MenuWorld(s =>
        {
            s.SetInt("key_highscore", highScore);
            s.SetInt("key_coins", coins);
            s.SetFloat("key_maximumdistance", distance);
        });
        var records = menu.Object("Records", active: false).AddComponent<MainMenuController>();
        records._scoreText = menu.Object("Score").AddComponent<Text>();
        records._CointText = menu.Object("Coins").AddComponent<Text>();
        records._DistanceText = menu.Object("Distance").AddComponent<Text>();

        records.SceneObject.Activate();

        // No frame has run since Activate, so the texts must be set within that call.
        Assert.Equal([score, coinText, distanceText], [records._scoreText.Content, records._CointText.Content, records._DistanceText.Content]);
    }

    [Fact]
    public void Enabled_WithLabelsLeftEmptyOrDestroyed_FillsTheOnesThereAndLogsNoError()
    {
        using var menu = new MenuWorld(s => s.SetInt("key_coins", 5));
        var records = menu.Object("Records", active: false).AddComponent<MainMenuController>();
        records._CointText = menu.Object("Coins").AddComponent<Text>();
        var gone = menu.Object("Distance");
        records._DistanceText = gone.AddComponent<Text>();
        // Covers two kinds of missing label: the score was never assigned, while the distance
        // still holds a reference to a destroyed object.
        menu.World.Destroy(gone);
        menu.Step();

        records.SceneObject.Activate();
        menu.Step();

        Assert.Equal("5", records._CointText.Content);
        // Warnings count as well as errors, so missing labels have to be skipped silently.
        Assert.DoesNotContain(menu.LogLines.Lines, l => l.Level >= Engine.Diagnostics.LogLevel.Warning);
    }
}
