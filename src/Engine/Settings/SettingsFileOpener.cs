using System.Globalization;
using CashRoute.Engine.Diagnostics;

namespace CashRoute.Engine.Settings;

/// <summary>
/// Opens the settings file for a <see cref="SettingsStore"/>. A damaged file is moved aside and replaced
/// by an empty one; when the file cannot be used at all the store runs in memory. Writes one log line
/// for either and never throws.
/// </summary>
internal static class SettingsFileOpener
{
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>The opened database, or null when the store has to run in memory.</summary>
    public static SettingsDatabase? Open(string path, Log log, int busyTimeoutSeconds, DateTime utcNow)
    {
        string? damage = null;
        try
        {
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

                return Report(SettingsDatabase.Open(path, busyTimeoutSeconds), path, log);
            }
        }
        catch (Exception exception) when (SettingsDatabase.IsDamage(exception))
        {
            damage = OneLine(exception.Message);
        }
        catch (Exception exception)
        {
            log.Error($"Settings: cannot open {path} ({OneLine(exception.Message)}); settings are kept in memory for this run and will not be saved.");
            return null;
        }

        return Recover(path, damage, log, busyTimeoutSeconds, utcNow);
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

    private static SettingsDatabase? Recover(string path, string damage, Log log, int busyTimeoutSeconds, DateTime utcNow)
    {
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

        try
        {
            var database = SettingsDatabase.Open(path, busyTimeoutSeconds);
            log.Warning($"Settings: {path} was damaged ({damage}); moved it to {moved} and started with empty settings.");
            return database;
        }
        catch (Exception exception)
        {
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
