using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Settings;

namespace CashRoute.Engine.Platform;

/// <summary>
/// A profile folder opened for one run: locked against other instances, its log file attached to the log,
/// its settings store open. When another instance holds the folder (or it cannot be made) the run gets a
/// temporary profile instead: settings in memory only and no log file, so neither instance spoils the other's.
/// </summary>
public sealed partial class Profile : IDisposable
{
    private readonly Log _log;
    private readonly ProfileLock? _lock;
    private readonly FileLogSink? _logFile;
    private bool _disposed;

    private Profile(string folder, Log log, ProfileLock? folderLock, FileLogSink? logFile, SettingsStore settings)
    {
        Folder = folder;
        _log = log;
        _lock = folderLock;
        _logFile = logFile;
        Settings = settings;
    }

    /// <summary>The profile folder (absolute).</summary>
    public string Folder { get; }

    /// <summary>The settings store: the folder's database, or one in memory for a temporary profile.</summary>
    public SettingsStore Settings { get; }

    /// <summary>True when nothing of this run is saved: the folder was in use or could not be made.</summary>
    public bool IsTemporary { get; private init; }

    /// <summary>Opens <paramref name="product"/>'s profile in <paramref name="folder"/>, creating it; problems are logged, never thrown.</summary>
    public static Profile Open(Product product, string folder, Log log) => Open(product, folder, log, null);

    /// <summary>
    /// As <see cref="Open(Product, string, Log)"/>, logging the run's first line, made from the folder and whether the profile
    /// is temporary, as soon as the log can take it: before the settings open. At start-up a run's first writes to
    /// the console and the file are best over with early: the runtime looks up each call into the system at its
    /// first use, and a look-up waits while the window's driver is loading.
    /// </summary>
    public static Profile Open(Product product, string folder, Log log, Func<string, bool, string>? firstLine)
    {
        ArgumentNullException.ThrowIfNull(product);
        ArgumentNullException.ThrowIfNull(log);
        folder = Path.GetFullPath(folder);
        var settingsPath = Path.Combine(folder, DataFolder.SettingsFileName);
        Profile OpenTemporary(SettingsStore settings)
        {
            var temporary = new Profile(folder, log, null, null, settings) { IsTemporary = true };
            if (firstLine is not null)
            {
                log.Info(firstLine(folder, true));
            }

            return temporary;
        }

        ProfileLock? folderLock;
        try
        {
            Directory.CreateDirectory(folder);
            folderLock = ProfileLock.TryAcquire(product, folder);
            if (folderLock is null)
            {
                // The other instance's saves are read as they stand, so this one shows the player's progress too.
                log.Warning($"The profile in {folder} is in use by another {product.Name}; this one runs on a temporary profile (the progress saved there, settings in memory, no log file, nothing saved).");
                return OpenTemporary(SettingsStore.CopyOf(settingsPath, log, ProfileState.InUse(product.Name)));
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!Directory.Exists(folder))
            {
                log.Warning($"Cannot make the profile folder {LogText.Printable(folder)} ({LogText.Printable(ex.Message)}); this run uses a temporary profile (nothing saved).");
                return OpenTemporary(SettingsStore.CopyOf(settingsPath, log, ProfileState.Unlocked(product.Name)));
            }

            // Unguarded, two instances could both write the folder. Nobody writes a folder nobody can lock, so
            // what it holds can still be read and shown (a read-only folder's progress, say).
            var lockPath = Path.Combine(folder, product.LockFileName);
            log.Warning($"Cannot lock the profile in {folder}: {lockPath} cannot be opened ({ex.Message}); this run uses a temporary profile (nothing saved).");
            // No lock file and none can be made: the folder takes no new files (read-only, or a full disk).
            var state = File.Exists(lockPath) || Directory.Exists(lockPath) ? ProfileState.Unlocked(product.Name) : ProfileState.ReadOnly;
            return OpenTemporary(SettingsStore.CopyOf(settingsPath, log, state));
        }

        var logFile = OpenLogFile(folder, product.LogFileName, log);
        if (firstLine is not null)
        {
            log.Info(firstLine(folder, false));
        }

        var settings = SettingsStore.Open(settingsPath, log);
        return new Profile(folder, log, folderLock, logFile, settings);
    }

    /// <summary>Closes the settings store, writes the run's last log line, then closes the log file and frees the folder.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Settings.Dispose();
        _log.Info(IsTemporary ? "Closed the temporary profile; nothing was saved." : $"Closed the profile in {Folder}.");
        if (_logFile is not null)
        {
            _log.Detach(_logFile);
            _logFile.Dispose();
        }

        _lock?.Dispose();
    }

    private static FileLogSink? OpenLogFile(string folder, string fileName, Log log)
    {
        var path = Path.Combine(folder, fileName);
        if (FileKind.Unusual(path) is { } what)
        {
            // Opening a pipe to write waits for a reader for good, and a device takes the lines nowhere useful.
            log.Warning($"The log file {path} is {what}; it is left as it is and this run logs to the console only.");
            return null;
        }

        try
        {
            var sink = new FileLogSink(path);
            log.Attach(sink);
            return sink;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Cannot write the log file in {folder} ({ex.Message}); logging to the console only.");
            return null;
        }
    }
}
