/*
 * Checks how GameManager loads, saves and announces the player's progress. Each test builds a
 * GameWorld, seeding its settings through the constructor callback where stored values matter, and
 * then takes the store from GameManager.Instance. Writes go through the store's properties and are
 * compared with both the store and the settings keys. The _UiNeedsUpdate event serves as the probe
 * for saves: handlers either count its calls or sample the settings while it is being raised.
 */
using CashRoute.Game.Core;
using CashRoute.Game.Tests.Support;
using Z;

namespace CashRoute.Game.Tests.Core;

public sealed class GameManagerTests
{
    [Fact]
    public void FirstRun_WithAnEmptyStore_StartsFromTheDefaults()
    {
        using var game = new GameWorld();
        var store = GameManager.Instance!;

        Assert.Equal((0, 0, 0f, 1, 1), (store.Coins, store.HighScore, store.MaximumDistance, store.UnlockedLevel, store.SelectedLevel));
        Assert.Equal(GameMode.free_mode, store.gameMode);
        // Creating the store must not write. With the keys still absent, the values above come
        // from defaults and not from stored zeros.
        Assert.DoesNotContain(["key_coins", "key_highscore", "key_maximumdistance", "Key_unlockedLevels"], game.Settings.HasKey);
    }

    [Fact]
    public void Creation_ReadsTheStoredProgress()
    {
        using var game = new GameWorld(s =>
        {
            s.SetInt("key_coins", 40);
            s.SetInt("key_highscore", 900);
            s.SetFloat("key_maximumdistance", 1234.5f);
            s.SetInt("Key_unlockedLevels", 4);
        });
        var store = GameManager.Instance!;

        Assert.Equal((40, 900, 1234.5f, 4), (store.Coins, store.HighScore, store.MaximumDistance, store.UnlockedLevel));
    }

    [Fact]
    public void Save_WritesAllFourKeysToDiskBeforeTellingTheDisplays()
    {
        using var game = new GameWorld(s => s.SetInt("key_highscore", 300));
        var store = GameManager.Instance!;
        store.Distance = 250f;
        var seen = new List<(int Coins, float Distance, int HighScore, int Unlocked, bool Pending)>();
        // The handler samples the settings during the event itself, and the -1 fallbacks tell a
        // missing key from a stored 0.
        store._UiNeedsUpdate += () => seen.Add((
            game.Settings.GetInt("key_coins", -1),
            game.Settings.GetFloat("key_maximumdistance", -1f),
            game.Settings.GetInt("key_highscore", -1),
            game.Settings.GetInt("Key_unlockedLevels", -1),
            game.Settings.HasPendingChanges));

        store.Coins = 7;

        // Distance was set before the handler was attached, so only the Coins write is seen. The
        // 250 beat a record of 0, the seeded 300 survived, and false means nothing was left
        // unflushed when the event fired.
        Assert.Equal([(7, 250f, 300, 1, false)], seen);
    }

    /// <summary>
    /// Columns are the property, the seeded record, the value written and the record expected
    /// afterwards, covering lower, equal and higher values.
    /// </summary>
    public static TheoryData<string, float, float, float> Records => new()
    {
        { nameof(GameManager.Distance), 100f, 50f, 100f },
        { nameof(GameManager.Distance), 100f, 100f, 100f },
        { nameof(GameManager.Distance), 100f, 350.5f, 350.5f },
        { nameof(GameManager.Score), 100f, 50f, 100f },
        { nameof(GameManager.Score), 100f, 100f, 100f },
        { nameof(GameManager.Score), 100f, 101f, 101f },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Record_IsReplacedOnlyByAStrictlyGreaterValue_TheLastValueAlways(string what, float record, float value, float expectedRecord)
    {
        using var game = new GameWorld(s =>
        {
            s.SetFloat("key_maximumdistance", record);
            s.SetInt("key_highscore", (int)record);
        });
        var store = GameManager.Instance!;
        var saves = 0;
        store._UiNeedsUpdate += () => saves++;

        if (what == nameof(GameManager.Distance))
        {
            store.Distance = value;
            // Writing 50 against a record of 100 leaves Distance at 50 and MaximumDistance at 100.
            Assert.Equal((value, expectedRecord), (store.Distance, store.MaximumDistance));
            Assert.Equal(expectedRecord, game.Settings.GetFloat("key_maximumdistance"));
        }
        else
        {
            store.Score = (int)value;
            Assert.Equal(((int)value, (int)expectedRecord), (store.Score, store.HighScore));
            Assert.Equal((int)expectedRecord, game.Settings.GetInt("key_highscore"));
        }

        // A save happens once per write, even when the record stands.
        Assert.Equal(1, saves);
    }

    [Theory]
    [InlineData(nameof(GameManager.SelectedLevel), false)]
    [InlineData(nameof(GameManager.UnlockedLevel), true)]
    [InlineData(nameof(GameManager.Coins), true)]
    public void Writing_SavesAndNotifiesOnlyForStoredValues(string property, bool saves)
    {
        using var game = new GameWorld();
        var store = GameManager.Instance!;
        var notified = 0;
        store._UiNeedsUpdate += () => notified++;

        typeof(GameManager).GetProperty(property)!.SetValue(store, 5);

        Assert.Equal(saves ? 1 : 0, notified);
        // One key is enough as a marker because a save writes the four keys together, so setting
        // UnlockedLevel also creates key_coins.
        Assert.Equal(saves, game.Settings.HasKey("key_coins"));
    }
}
