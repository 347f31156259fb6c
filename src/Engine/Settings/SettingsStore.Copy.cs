using CashRoute.Engine.Diagnostics;

namespace CashRoute.Engine.Settings;

public sealed partial class SettingsStore
{
    /// <summary>
    /// A store in memory holding what the settings file at <paramref name="databasePath"/> has saved, for a run that
    /// must leave the file as it found it. The file is only read: one that is missing starts the copy empty, one that
    /// cannot be read (damaged, say) does too, with a log line, and is left where it is for the player's own run to
    /// deal with.
    /// </summary>
    public static SettingsStore CopyOf(string databasePath, Log log)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(databasePath);
        ArgumentNullException.ThrowIfNull(log);
        var path = Path.GetFullPath(databasePath);
        if (!File.Exists(path) || new FileInfo(path).Length == 0)
        {
            return InMemory(log);
        }

        try
        {
            // Without a -wal beside it no writer has the file open and it holds every saved row: read as it stands,
            // SQLite leaves no companion files in the player's folder. With one, a normal read sees the newest saves.
            var rows = File.Exists(path + "-wal") ? SettingsDatabase.ReadSaved(path, out _) : SettingsDatabase.ReadAsItStands(path, out _);
            return new SettingsStore(null, null, log, rows);
        }
        catch (Exception exception)
        {
            log.Warning($"Settings: cannot read {path} ({SettingsFileOpener.OneLine(exception.Message)}); this run starts from the default settings and saves nothing.");
            return InMemory(log);
        }
    }
}
