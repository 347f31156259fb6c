/*
 * Checks that a store first reached inside a scene builder has loaded the saved coins and levels,
 * so saving writes 40 and 4 back instead of starting values.
 */
using CashRoute.Game.Tests.Support;
using Z;

namespace CashRoute.Game.Tests.Core;

public sealed class ProfileKeptTests
{
    [Fact]
    public void Save_WhenASceneBuilderMadeTheStore_KeepsTheStoredProfile()
    {
        using var game = new GameWorld(s =>
        {
            s.SetInt("key_coins", 40);
            s.SetInt("Key_unlockedLevels", 4);
        });
        game.OpenScene("menu", _ => Assert.NotNull(GameManager.Instance));
        game.Step();

        GameManager.Instance!.SaveState();

        Assert.Equal((40, 4), (game.Settings.GetInt("key_coins"), game.Settings.GetInt("Key_unlockedLevels")));
        Assert.Equal((40, 4), (GameManager.Instance.Coins, GameManager.Instance.UnlockedLevel));
    }
}
