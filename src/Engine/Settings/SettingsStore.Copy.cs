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
    public static SettingsStore CopyOf(string databasePath, Log log) => CopyOf(databasePath, log, ProfileState.InMemory);

    /// <summary>As <see cref="CopyOf(string, Log)"/>, the store telling the player <paramref name="state"/>.</summary>
    internal static SettingsStore CopyOf(string databasePath, Log log, ProfileState state)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(databasePath);
        ArgumentNullException.ThrowIfNull(log);
        var path = Path.GetFullPath(databasePath);
        if (SettingsFileOpener.Refusal(path) is { } refusal)
        {
            log.Warning($"Settings: {refusal}; this run starts from the default settings and saves nothing.");
            return new SettingsStore(null, null, log, null, state);
        }

        if (!File.Exists(path) || new FileInfo(path).Length == 0)
        {
            return new SettingsStore(null, null, log, null, state);
        }

        try
        {
            // Read as bytes, with the -wal's committed saves: SQLite opens them from memory and leaves no file
            // in the player's folder, whether or not their game has it open meanwhile.
            var rows = SettingsDatabase.ReadSaved(path, out _);
            if (state.Notice is not null)
            {
                // A player's run: the log says where the progress on the screen came from.
                log.Info($"Settings: read the {rows.Count} setting(s) saved in {path}; this run's changes are kept in memory and will not be saved.");
            }

            return new SettingsStore(null, null, log, rows, state);
        }
        catch (Exception exception)
        {
            log.Warning($"Settings: cannot read {path} ({SettingsFileOpener.OneLine(exception.Message)}); this run starts from the default settings and saves nothing.");
            return new SettingsStore(null, null, log, null, state);
        }
    }
}
