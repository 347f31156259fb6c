using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Settings;

namespace CashRoute.Engine.Platform;

public sealed partial class Profile
{
    /// <summary>
    /// A profile for a run that must leave the folder as it found it (an unattended play): the settings saved there,
    /// copied into memory, so the run sees the player's vehicle and settings, and nothing written back. It takes no
    /// lock and opens no log file: a player may be playing on the folder meanwhile, and neither run should wait for
    /// the other nor write into the other's files. <paramref name="firstLine"/>, made from the folder, is logged
    /// before the settings are read.
    /// </summary>
    public static Profile InMemoryCopy(string folder, Log log, Func<string, string>? firstLine = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        folder = Path.GetFullPath(folder);
        if (firstLine is not null)
        {
            log.Info(firstLine(folder));
        }

        var settings = SettingsStore.CopyOf(Path.Combine(folder, DataFolder.SettingsFileName), log);
        return new Profile(folder, log, null, null, settings) { IsTemporary = true };
    }
}
