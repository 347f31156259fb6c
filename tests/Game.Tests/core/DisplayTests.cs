/*
 * Checks the texts of the coin and score displays against the values behind them. The test
 * framework creates a new instance for each test, so every one starts with its own world and a
 * saved maximum score of 25.
 */
using CashRoute.Engine.UI;
using CashRoute.Game.Core;
using CashRoute.Game.Tests.Support;
using Z;

namespace CashRoute.Game.Tests.Core;

public sealed class DisplayTests : IDisposable
{
    private readonly GameWorld _game = new(s => s.SetFloat("maxscore", 25f));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void CoinLabel_EnabledAfterCoinsChanged_ShowsThemAtOnceAndFollowsSavesUntilDisabled()
    {
        GameManager.Instance!.Coins = 12;
        var holder = _game.Object("Coins", active: false);
        var label = holder.AddComponent<Text>();
        holder.AddComponent<UIUpdater>()._CoinText = label;

        // The component is added to an inactive object, so its label is assigned before it is
        // first enabled.
        holder.Activate();
        Assert.Equal("12", label.Content);

        GameManager.Instance.Coins++;
        Assert.Equal("13", label.Content);

        holder.Deactivate();
        GameManager.Instance.Coins = 50;
        // Coins are now 50, but a disabled label keeps its last text.
        Assert.Equal("13", label.Content);
    }

    [Fact]
    public void CoinLabel_LeftEmpty_IsSkipped()
    {
        _game.Object("Coins").AddComponent<UIUpdater>();

        GameManager.Instance!.Coins = 3;

        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void AddScore_StoresANewMaximumOnlyWhenTheTotalPassesIt()
    {
        var holder = _game.Object("Score", active: false);
        var label = holder.AddComponent<Text>();
        var score = holder.AddComponent<ScoreManager>();
        score.scoreText = label;
        holder.Activate();
        _game.Step();
        Assert.Equal((25f, "0"), (score.MaxScore, label.Content));

        // The total reaches 20, still under 25, so only the label changes.
        score.AddScore(10f);
        score.AddScore(10f);
        Assert.Equal((25f, "20"), (_game.Settings.GetFloat("maxscore"), label.Content));

        // 20 + 10.5 = 30.5 passes 25, so the new maximum is both kept and saved.
        score.AddScore(10.5f);
        Assert.Equal((30.5f, 30.5f, "30.5"), (_game.Settings.GetFloat("maxscore"), score.MaxScore, label.Content));
    }
}
