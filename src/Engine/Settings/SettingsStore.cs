using CashRoute.Engine.Diagnostics;

namespace CashRoute.Engine.Settings;

/// <summary>
/// The game's key-value settings (player prefs) on a SQLite file. Memory is the truth during a run:
/// every row is loaded at open, reads see writes at once, and <see cref="Save"/> writes all pending
/// changes in one transaction. A key holds one kind of value; reading it as another kind answers the default.
/// File problems are logged, never thrown.
/// </summary>
public sealed partial class SettingsStore : IDisposable
{
    private const int DefaultBusyTimeoutSeconds = 2;

    private readonly Dictionary<string, SettingValue> _values;
    private readonly Dictionary<string, SettingValue?> _pending = new(StringComparer.Ordinal);
    private readonly Log _log;
    private readonly Lock _gate = new();
    private readonly SettingsDatabase? _database;
    private bool _pendingDeleteAll;
    private bool _disposed;
    private bool _saveFailing;
    private readonly ProfileState _openedState;
    private volatile ProfileState _state;

    private SettingsStore(SettingsDatabase? database, string? filePath, Log log, Dictionary<string, SettingValue>? savedRows = null, ProfileState? state = null)
    {
        _openedState = state ?? (database is null ? ProfileState.InMemory : ProfileState.Saving);
        _state = _openedState;
        _database = database;
        _log = log;
        _values = database?.Loaded ?? savedRows ?? new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        FilePath = filePath;
    }

    /// <summary>The database file the store saves to, or null when it lives in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>Whether this run's changes reach the disk, and what the player should be told; changes when saves start or stop failing.</summary>
    public ProfileState State => _state;

    /// <summary>True when there are sets or deletes that <see cref="Save"/> has not written yet.</summary>
    public bool HasPendingChanges
    {
        get
        {
            lock (_gate)
            {
                return _pendingDeleteAll || _pending.Count > 0;
            }
        }
    }

    /// <summary>The open file, for tests that make it fail behind the store's back; null in memory.</summary>
    internal SettingsDatabase? Database => _database;

    /// <summary>How many keys the store holds.</summary>
    internal int Count
    {
        get
        {
            lock (_gate)
            {
                return _values.Count;
            }
        }
    }

    /// <summary>
    /// Opens (or creates) the settings file; a damaged file is moved aside, one that cannot be written leaves the
    /// store in memory (with what the file holds, when it can still be read).
    /// </summary>
    public static SettingsStore Open(string databasePath, Log log) => Open(databasePath, log, DefaultBusyTimeoutSeconds);

    /// <summary>
    /// Does the database client's one-time set-up on the calling thread (a worker at start-up, say), so the first
    /// <see cref="Open(string, Log)"/> does not; it touches no file.
    /// </summary>
    public static void WarmUp() => SettingsDatabase.WarmUp();

    /// <summary>A store that is never written to disk.</summary>
    public static SettingsStore InMemory(Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        return new SettingsStore(null, null, log);
    }

    /// <summary>Opens with a chosen wait for a file locked by another process.</summary>
    internal static SettingsStore Open(string databasePath, Log log, int busyTimeoutSeconds)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(databasePath);
        ArgumentNullException.ThrowIfNull(log);
        var path = Path.GetFullPath(databasePath);
        var database = SettingsFileOpener.Open(path, log, busyTimeoutSeconds, DateTime.UtcNow, out var savedRows, out var state);
        return new SettingsStore(database, database is null ? null : path, log, savedRows, state);
    }

    /// <summary>Opens with the writable open supplied, so tests can refuse it as a read-only folder would.</summary>
    internal static SettingsStore Open(string databasePath, Log log, Func<string, int, SettingsDatabase> openWritable)
    {
        var path = Path.GetFullPath(databasePath);
        var database = SettingsFileOpener.Open(path, log, DefaultBusyTimeoutSeconds, DateTime.UtcNow, openWritable, out var savedRows, out var state);
        return new SettingsStore(database, database is null ? null : path, log, savedRows, state);
    }

    /// <summary>The int stored under the key, or the default when the key is missing or holds another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, SettingKind.Int, out var value) ? value.Int : defaultValue;

    /// <summary>The float stored under the key, or the default when the key is missing or holds another kind.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, SettingKind.Float, out var value) ? value.Float : defaultValue;

    /// <summary>The string stored under the key, or the default when the key is missing or holds another kind.</summary>
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, SettingKind.String, out var value) ? value.Text! : defaultValue;

    /// <summary>Stores an int under the key, replacing whatever kind it held.</summary>
    public void SetInt(string key, int value) => Set(key, SettingValue.FromInt(value));

    /// <summary>Stores a float under the key, replacing whatever kind it held.</summary>
    public void SetFloat(string key, float value) => Set(key, SettingValue.FromFloat(value));

    /// <summary>Stores a string under the key, replacing whatever kind it held.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, SettingValue.FromString(value));
    }

    /// <summary>True when the key holds a value of any kind.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _values.ContainsKey(key);
        }
    }

    /// <summary>Removes the key and its value.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_values.Remove(key))
            {
                _pending[key] = null;
            }
        }
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            _values.Clear();
            _pending.Clear();
            _pendingDeleteAll = true;
        }
    }

    /// <summary>Writes all pending changes to disk in one transaction; on failure logs one line and keeps them pending.</summary>
    public void Save()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            Commit();
        }
    }

    /// <summary>Saves pending changes, then closes the file.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }

            Commit();
            _disposed = true;
            _database?.Dispose();
        }
    }

    private bool TryGet(string key, SettingKind kind, out SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _values.TryGetValue(key, out value) && value.Kind == kind;
        }
    }

    private void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            _values[key] = value;
            _pending[key] = value;
        }
    }

    private void Commit()
    {
        if (!_pendingDeleteAll && _pending.Count == 0)
        {
            return;
        }

        try
        {
            _database?.Commit(_pendingDeleteAll, _pending);
        }
        catch (Exception exception)
        {
            // A full disk or a read-only folder fails every save that follows: one line for the whole spell.
            if (!_saveFailing)
            {
                _log.Error($"Settings: saving to {FilePath} failed ({SettingsFileOpener.OneLine(exception.Message)}); the game goes on with the changes in memory "
                    + "and tries again at every save, without saying so again until a save has gone through.");
                _saveFailing = true;
                _state = ProfileState.SavesFailing;
            }

            return;
        }

        _pending.Clear();
        _pendingDeleteAll = false;
        if (_saveFailing)
        {
            _saveFailing = false;
            _state = _openedState;
        }
    }
}
