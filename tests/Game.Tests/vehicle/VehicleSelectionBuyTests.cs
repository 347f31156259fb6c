/*
 * Checks that buying a vehicle never shows coins and ownership out of step in the settings file. A
 * showroom run starts with 600 coins, moves to the second model and unlocks it, while a handler on
 * the manager's update event reads the file through a connection of its own. Each reading must
 * already hold both halves of the purchase: 100 coins left and a stored price of 0.
 */
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Game.Tests.Scenes.Showroom;
using CashRoute.Testing;
using Microsoft.Data.Sqlite;
using Z;

namespace CashRoute.Game.Tests.Vehicles;

public sealed class VehicleSelectionBuyTests
{
    // Every save the buy makes is looked at on disk as it lands: a crash after any of them leaves that state.
    [Fact]
    public void UnlockCar_AtEverySaveItMakes_LeavesTheFileWithNeitherOrBothOfCoinsAndVehicle()
    {
        using var folder = new TempFolder();
        var file = folder.Combine("settings.db");
        using var run = new ShowroomRun(file, s => s.SetInt("key_coins", 600));
        run.Step();
        run.Selection.OnNext();
        var id = VehicleCatalogue.All[run.Selection._SelectedVehicleIndex].Id;
        var seen = new List<(long? Coins, long? Price)>();
        var manager = GameManager.Instance!;
        void Look() => seen.Add(OnDisk(file, id));
        manager._UiNeedsUpdate += Look;
        try
        {
            run.Selection.UnlockCar();
        }
        finally
        {
            manager._UiNeedsUpdate -= Look;
        }

        // One more reading after the purchase. It also keeps the list from being empty, on which
        // Assert.All would pass without checking anything.
        Look();
        Assert.All(seen, state => Assert.Equal((100L, 0L), state));
    }

    private static (long? Coins, long? Price) OnDisk(string file, int id)
    {
        // Read-only, so looking cannot alter the file, and unpooled, so that closing releases it
        // before the temporary folder is deleted.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        long? Value(string key)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT value FROM settings WHERE key = $key";
            command.Parameters.AddWithValue("$key", key);
            // A missing row gives null, which differs from a stored 0 and fails the comparison.
            return command.ExecuteScalar() as long?;
        }

        return (Value("key_coins"), Value("key_item_" + id));
    }
}
