/*
 * Checks how an item's price combines the value set in code with one held in the settings store
 * under key_item_ and the item's id. The first test presets the store and reads the price after a
 * frame. The second uses a settings file on disk and reads it back through another store.
 */
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Settings;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Tests.Vehicles;

public sealed class ItemTests
{
    [Theory]
    [InlineData(null, 2000)]
    [InlineData(0, 0)]
    [InlineData(750, 750)]
    public void Price_WhenReadWithOrWithoutAStoredValue_TheStoredOneWins(int? stored, int expected)
    {
        using var game = new GameWorld(s =>
        {
            if (stored is { } value)
            {
                // With null the key is left out and the 2000 set in code stands. A stored 0 must
                // still win, as it is a real price and not a missing one.
                s.SetInt("key_item_7", value);
            }
        });
        var item = new Item { id = 7, _price = 2000 };
        game.Step();

        Assert.Equal(expected, item.price);
        Assert.Equal(expected, item._price);
        // Reading the price must not create the key.
        Assert.Equal(stored is null, !game.Settings.HasKey("key_item_7"));
    }

    [Fact]
    public void Price_WhenSet_IsStoredUnderTheItemsKeyAndWrittenToDisk()
    {
        var folder = Directory.CreateTempSubdirectory("cashroute-item-");
        try
        {
            var file = Path.Combine(folder.FullName, "settings.db");
            var log = new Log();
            using var settings = SettingsStore.Open(file, log);
            using var runner = new Engine.Hosting.HeadlessRunner(options: new Engine.WorldOptions { Log = log, Settings = settings });
            runner.Step();
            var item = new Item { id = 3, _price = 900 };

            item.price = 0;

            // Another store on the same file sees only what was written to disk.
            using var other = SettingsStore.Open(file, log);
            // The fallback of -1 keeps a missing key from passing for the stored 0.
            Assert.Equal(0, other.GetInt("key_item_3", -1));
            Assert.Equal(0, item._price);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
