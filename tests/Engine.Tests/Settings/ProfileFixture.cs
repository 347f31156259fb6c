using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Settings;

namespace CashRoute.Engine.Tests.Settings;

/// <summary>
/// A player's settings file as a run leaves it: closed cleanly, or killed with its last two saves still in the
/// -wal journal (the files copied while the store is open), or killed while appending the last of them.
/// </summary>
internal static class ProfileFixture
{
    public static void Write(string scratchFolder, string path, string state)
    {
        Directory.CreateDirectory(scratchFolder);
        var scratch = Path.Combine(scratchFolder, "settings.db");
        using (var first = SettingsStore.Open(scratch, new Log()))
        {
            first.SetInt("key_coins", 100);
            first.SetString("name", "driver");
        }

        using (var store = SettingsStore.Open(scratch, new Log()))
        {
            store.SetInt("key_coins", 250);
            store.Save();
            store.SetInt("key_coins", 300);
            store.SetInt("bought", 1);
            store.Save();
            if (state != "closed")
            {
                File.Copy(scratch, path);
                var journal = File.ReadAllBytes(scratch + "-wal");
                File.WriteAllBytes(path + "-wal", state == "killed mid-save" ? journal[..^100] : journal);
            }
        }

        if (state == "closed")
        {
            File.Copy(scratch, path);
        }
    }
}
