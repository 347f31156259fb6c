using System.Globalization;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Platform;

namespace CashRoute.Engine.Settings;

/// <summary>
/// Opens the settings file for a <see cref="SettingsStore"/>. A damaged file is moved aside and replaced
/// by an empty one; when the file cannot be written the store runs in memory, on the rows saved there when
/// they can still be read. Writes one log line for any of these and never throws.
/// </summary>
internal static class SettingsFileOpener
{
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// The opened database, or null when the store has to run in memory: then <paramref name="savedRows"/> holds
    /// what the file had when it could be read though not written, else null.
    /// </summary>
    public static SettingsDatabase? Open(string path, Log log, int busyTimeoutSeconds, DateTime utcNow, out Dictionary<string, SettingValue>? savedRows, out ProfileState state) =>
        Open(path, log, busyTimeoutSeconds, utcNow, SettingsDatabase.Open, out savedRows, out state);

    /// <summary>As above, with the writable open supplied, so tests can refuse it as a read-only folder would.</summary>
    internal static SettingsDatabase? Open(
        string path,
        Log log,
        int busyTimeoutSeconds,
        DateTime utcNow,
        Func<string, int, SettingsDatabase> openWritable,
        out Dictionary<string, SettingValue>? savedRows,
        out ProfileState state)
    {
        savedRows = null;
        state = ProfileState.Saving;
        string? damage = null;
        FoundFiles? found = null;
        try
        {
            if (Refusal(path) is { } refusal)
            {
                log.Error($"Settings: {refusal}; it is left as it is, and settings are kept in memory for this run and will not be saved.");
                state = ProfileState.Refused(Path.GetFileName(path));
                return null;
            }

            if (Directory.Exists(path))
            {
                damage = "it is a folder";
            }
            else
            {
                var folder = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(folder))
                {
                    Directory.CreateDirectory(folder);
                }

                found = FoundFiles.Take(path, Companions);
                return Report(openWritable(path, busyTimeoutSeconds), path, log);
            }
        }
        catch (Exception exception) when (SettingsDatabase.IsDamage(exception))
        {
            damage = OneLine(exception.Message);
        }
        catch (Exception exception)
        {
            savedRows = ReadSaved(path, $"cannot open {path} for writing ({OneLine(exception.Message)})", log);
            state = savedRows is null ? ProfileState.Unreadable : ProfileState.ReadOnly;
            return null;
        }

        return Recover(path, damage, found, log, busyTimeoutSeconds, utcNow, openWritable, out state);
    }

    // Checked before SQLite or a copy opens anything: a pipe waits for a writer for good, a device reads without
    // end, and neither is moved aside as damaged, since a rename could reach through a link to what it names.
    internal static string? Refusal(string path)
    {
        long bytes = 0;
        foreach (var file in Companions.Prepend(string.Empty).Select(suffix => path + suffix))
        {
            if (FileKind.Unusual(file) is { } what)
            {
                return $"{file} is {what}, not a settings file";
            }

            bytes += File.Exists(file) ? new FileInfo(file).Length : 0;
        }

        return bytes > SavedImage.MostBytes
            ? $"{path} and its journal take {bytes >> 20} MB, far more than a settings file (at most {SavedImage.MostBytes >> 20} MB)"
            : null;
    }

    /// <summary>Moves the file (or folder) at <paramref name="path"/> and its SQLite companions aside; returns the new name.</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var stamped = $"{path}.corrupt-{utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var target = stamped;
        for (var n = 1; Exists(target) || Companions.Any(c => Exists(target + c)); n++)
        {
            target = $"{stamped}-{n}";
        }

        if (Directory.Exists(path))
        {
            Directory.Move(path, target);
        }
        else
        {
            File.Move(path, target);
        }

        // The companions keep SQLite's naming, so the moved copy still opens with its journal.
        foreach (var companion in Companions)
        {
            if (File.Exists(path + companion))
            {
                File.Move(path + companion, target + companion);
            }
        }

        return target;
    }

    // A file that cannot be written (a read-only folder or disk) may still hold the player's progress:
    // this run shows it, and says once that nothing of the run is saved.
    private static Dictionary<string, SettingValue>? ReadSaved(string path, string reason, Log log)
    {
        if (!File.Exists(path) || new FileInfo(path).Length == 0)
        {
            log.Error($"Settings: {reason}, and it holds no saved settings; settings are kept in memory for this run and will not be saved.");
            return null;
        }

        try
        {
            var rows = SettingsDatabase.ReadSaved(path, out var malformed);
            var skipped = malformed > 0 ? $", ignoring {malformed} malformed row(s)" : string.Empty;
            log.Error($"Settings: {reason}; read the {rows.Count} setting(s) saved there{skipped}, "
                + "but this run's changes are kept in memory and will not be saved.");
            return rows;
        }
        catch (Exception exception)
        {
            log.Error($"Settings: {reason}, nor read it ({OneLine(exception.Message)}); settings are kept in memory for this run and will not be saved.");
            return null;
        }
    }

    private static SettingsDatabase? Recover(
        string path,
        string damage,
        FoundFiles? found,
        Log log,
        int busyTimeoutSeconds,
        DateTime utcNow,
        Func<string, int, SettingsDatabase> openWritable,
        out ProfileState state)
    {
        state = ProfileState.Unreadable;
        string moved;
        try
        {
            moved = MoveAside(path, utcNow);
        }
        catch (Exception exception)
        {
            log.Error($"Settings: {path} is damaged ({damage}) and could not be moved aside ({OneLine(exception.Message)}); settings are kept in memory for this run and will not be saved.");
            return null;
        }

        var asFound = string.Empty;
        try
        {
            found?.RestoreAt(moved, Companions);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            asFound = $" (as SQLite left it on opening: the copy as found could not be written back, {OneLine(exception.Message)})";
        }

        try
        {
            var database = openWritable(path, busyTimeoutSeconds);
            log.Warning($"Settings: {path} was damaged ({damage}); moved it to {moved}{asFound} and started with empty settings.");
            state = ProfileState.StartedAfresh(moved, kept: true);
            return database;
        }
        catch (Exception exception)
        {
            state = ProfileState.StartedAfresh(moved, kept: false);
            log.Error($"Settings: {path} was damaged ({damage}) and moved to {moved}, but a new file could not be created ({OneLine(exception.Message)}); settings are kept in memory for this run and will not be saved.");
            return null;
        }
    }

    private static SettingsDatabase Report(SettingsDatabase database, string path, Log log)
    {
        if (database.MalformedRows > 0)
        {
            log.Warning($"Settings: ignored {database.MalformedRows} malformed row(s) in {path}.");
        }

        return database;
    }

    // SQLite's integrity report spans lines; the log keeps one line per event.
    internal static string OneLine(string text) =>
        string.Join(" ", text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);
}
