using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace CashRoute.Engine.Settings;

/// <summary>The SQLite file behind a <see cref="SettingsStore"/>: opens and checks it, loads every row, commits changes.</summary>
internal sealed class SettingsDatabase : IDisposable
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private const int SqliteShortRead = 522;
    private const int HeaderLength = 100;

    private const string CreateTable = "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY) STRICT, WITHOUT ROWID";

    private static readonly byte[] HeaderMagic = "SQLite format 3\0"u8.ToArray();

    private static readonly (string Name, string Type, bool Key)[] Columns =
    [
        ("key", "TEXT", true),
        ("kind", "INTEGER", false),
        ("value", "ANY", false),
    ];

    private readonly SqliteConnection _connection;

    private SettingsDatabase(SqliteConnection connection, Dictionary<string, SettingValue> loaded, int malformedRows)
    {
        _connection = connection;
        Loaded = loaded;
        MalformedRows = malformedRows;
    }

    /// <summary>The open connection, for tests that impose limits on it (a page cap, query-only).</summary>
    internal SqliteConnection Connection => _connection;

    /// <summary>The rows read at open.</summary>
    public Dictionary<string, SettingValue> Loaded { get; }

    /// <summary>How many rows were skipped at open because their kind and value did not match.</summary>
    public int MalformedRows { get; }

    /// <summary>True when an exception says the file's content is bad, as opposed to the file being out of reach.</summary>
    public static bool IsDamage(Exception exception) =>
        exception is DamagedDatabaseException
        || (exception is SqliteException sqlite
            && ((sqlite.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase
                // The file ends inside a page: cut short, not out of reach.
                || sqlite.SqliteExtendedErrorCode == SqliteShortRead));

    /// <summary>
    /// Pays the SQLite client's one-time set-up with a database in memory, touching no file, so that the first
    /// real open is quicker: its native library, its connection-string types, and each call into SQLite an open
    /// and a save make (the runtime looks each up and builds its bridge at first use). At start-up the window's
    /// driver is loading meanwhile, and a look-up made while it loads waits for it.
    /// </summary>
    public static void WarmUp()
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = ":memory:", Pooling = false }.ToString());
        connection.Open();
        Execute(connection, "PRAGMA trusted_schema = OFF");
        CheckIntegrity(connection);
        _ = CheckShape(connection);
        UseCrashSafeJournal(connection);
        Execute(connection, CreateTable);
        var database = new SettingsDatabase(connection, [], 0);
        database.Commit(deleteAll: false, new Dictionary<string, SettingValue?> { ["n"] = SettingValue.FromInt(1), ["s"] = SettingValue.FromString("s"), ["gone"] = null });
        _ = CheckShape(connection);
        _ = LoadRows(connection, out _);
    }

    /// <summary>Opens or creates the file, checks it and loads all rows; throws when it cannot.</summary>
    public static SettingsDatabase Open(string path, int busyTimeoutSeconds)
    {
        CheckHeader(path);
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Without pooling, Dispose really closes the file, so a damaged one can be moved aside.
            Pooling = false,
            DefaultTimeout = busyTimeoutSeconds,
        }.ToString();

        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA trusted_schema = OFF");
            CheckIntegrity(connection);
            var needsTable = CheckShape(connection);
            UseCrashSafeJournal(connection);
            if (needsTable)
            {
                Execute(connection, CreateTable);
            }

            var loaded = LoadRows(connection, out var malformed);
            return new SettingsDatabase(connection, loaded, malformed);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads every row of a file that cannot be opened for writing (a read-only folder, a full disk), changing
    /// nothing; throws when it cannot. The file and its -wal journal are read as bytes and opened from memory, so
    /// SQLite needs no files beside them and sees every committed save.
    /// </summary>
    public static Dictionary<string, SettingValue> ReadSaved(string path, out int malformedRows)
    {
        CheckHeader(path);
        var image = SavedImage.Read(path);
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = ":memory:", Pooling = false }.ToString());
        connection.Open();
        var pinned = GCHandle.Alloc(image, GCHandleType.Pinned);
        try
        {
            var result = raw.sqlite3_deserialize(connection.Handle, "main", pinned.AddrOfPinnedObject(), image.Length, image.Length, raw.SQLITE_DESERIALIZE_READONLY);
            SqliteException.ThrowExceptionForRC(result, connection.Handle);
            return ReadSaved(connection, out malformedRows);
        }
        finally
        {
            // SQLite reads the pinned bytes in place until the connection closes.
            connection.Close();
            pinned.Free();
        }
    }

    /// <summary>Writes the changes (null value = delete) in one transaction; nothing is written if it throws.</summary>
    public void Commit(bool deleteAll, IReadOnlyDictionary<string, SettingValue?> changes)
    {
        using var transaction = _connection.BeginTransaction();
        if (deleteAll)
        {
            using var clear = _connection.CreateCommand();
            clear.CommandText = "DELETE FROM settings";
            clear.ExecuteNonQuery();
        }

        using var upsert = _connection.CreateCommand();
        upsert.CommandText = "INSERT INTO settings (key, kind, value) VALUES ($key, $kind, $value) "
            + "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        var upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        var upsertKind = upsert.Parameters.Add("$kind", SqliteType.Integer);
        // No declared type: the value's own type (long or string) picks the storage class.
        var upsertValue = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });

        using var delete = _connection.CreateCommand();
        delete.CommandText = "DELETE FROM settings WHERE key = $key";
        var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);

        foreach (var (key, change) in changes)
        {
            if (change is not { } value)
            {
                deleteKey.Value = key;
                delete.ExecuteNonQuery();
                continue;
            }

            upsertKey.Value = key;
            upsertKind.Value = (long)value.Kind;
            upsertValue.Value = value.Kind == SettingKind.String ? value.Text : value.Number;
            upsert.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    /// <inheritdoc />
    public void Dispose() => _connection.Dispose();

    // Caught before SQLite opens the file: on close it would fold a -wal companion into the damaged
    // file or delete it, and that journal may hold the newest settings.
    private static void CheckHeader(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists || file.Length == 0)
        {
            return;
        }

        if (file.Length < HeaderLength)
        {
            throw new DamagedDatabaseException($"it is only {file.Length} bytes long");
        }

        Span<byte> header = stackalloc byte[HeaderLength];
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            stream.ReadExactly(header);
        }

        if (!header[..HeaderMagic.Length].SequenceEqual(HeaderMagic))
        {
            throw new DamagedDatabaseException("it is not a SQLite database");
        }

        if (HeaderFault(header) is { } fault)
        {
            throw new DamagedDatabaseException($"its header is damaged ({fault})");
        }
    }

    // The header fields SQLite's file format fixes; SQLite itself answers a plain "unsupported file format"
    // error for some of them, which would read as a file out of reach rather than a damaged one.
    private static string? HeaderFault(ReadOnlySpan<byte> header)
    {
        var pageSize = BinaryPrimitives.ReadUInt16BigEndian(header[16..]);
        if (pageSize != 1 && (pageSize < 512 || !BitOperations.IsPow2(pageSize)))
        {
            return $"page size {pageSize}";
        }

        if (header[18] is not (1 or 2) || header[19] is not (1 or 2))
        {
            return $"file format versions {header[18]} and {header[19]}";
        }

        if (header[21] != 64 || header[22] != 32 || header[23] != 32)
        {
            return "payload fractions";
        }

        var schemaFormat = BinaryPrimitives.ReadUInt32BigEndian(header[44..]);
        if (schemaFormat > 4)
        {
            return $"schema format {schemaFormat}";
        }

        var encoding = BinaryPrimitives.ReadUInt32BigEndian(header[56..]);
        return encoding > 3 ? $"text encoding {encoding}" : null;
    }

    private static Dictionary<string, SettingValue> ReadSaved(SqliteConnection connection, out int malformedRows)
    {
        Execute(connection, "PRAGMA trusted_schema = OFF");
        CheckIntegrity(connection);
        if (CheckShape(connection))
        {
            malformedRows = 0;
            return new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        }

        return LoadRows(connection, out malformedRows);
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check(1)";
        var result = command.ExecuteScalar() as string;
        if (!string.Equals(result, "ok", StringComparison.Ordinal))
        {
            throw new DamagedDatabaseException($"integrity check failed: {result ?? "no answer"}");
        }
    }

    // True for a brand-new file that still needs its table; throws for a database of another shape.
    private static bool CheckShape(SqliteConnection connection)
    {
        using var count = connection.CreateCommand();
        count.CommandText = "SELECT count(*) FROM sqlite_schema";
        if ((long)count.ExecuteScalar()! == 0)
        {
            return true;
        }

        using var info = connection.CreateCommand();
        info.CommandText = "SELECT name, type, pk FROM pragma_table_info('settings') ORDER BY cid";
        using var reader = info.ExecuteReader();
        var found = new List<(string Name, string Type, bool Key)>();
        while (reader.Read())
        {
            found.Add((reader.GetString(0), reader.GetString(1).ToUpperInvariant(), reader.GetInt64(2) != 0));
        }

        if (found.Count == 0)
        {
            throw new DamagedDatabaseException("it is a database without a settings table");
        }

        // A trigger would rewrite every save behind the store's back while the save reports success.
        using var triggers = connection.CreateCommand();
        triggers.CommandText = "SELECT count(*) FROM sqlite_schema WHERE type = 'trigger'";
        if ((long)triggers.ExecuteScalar()! > 0)
        {
            throw new DamagedDatabaseException("it has triggers, which no settings file of ours holds");
        }

        if (!found.SequenceEqual(Columns))
        {
            throw new DamagedDatabaseException("its settings table has other columns than key, kind, value");
        }

        // A loose (non-STRICT) table would turn numeric-looking strings into numbers.
        using var table = connection.CreateCommand();
        table.CommandText = "SELECT strict FROM pragma_table_list('settings') WHERE schema = 'main'";
        if (table.ExecuteScalar() is not 1L)
        {
            throw new DamagedDatabaseException("its settings table is not a STRICT table");
        }

        return false;
    }

    // WAL: a commit is one append to the -wal file and a reader ignores frames without a valid commit
    // record, so a process killed mid-save leaves the last whole transaction. NORMAL skips the fsync per
    // commit (cheap bursts of saves); a power cut may lose the newest saves but never tears one.
    // Where WAL is unavailable (no shared memory), the rollback journal with FULL sync is just as atomic.
    private static void UseCrashSafeJournal(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode = WAL";
        var mode = command.ExecuteScalar() as string;
        var wal = string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase);
        Execute(connection, wal ? "PRAGMA synchronous = NORMAL" : "PRAGMA synchronous = FULL");
    }

    private static Dictionary<string, SettingValue> LoadRows(SqliteConnection connection, out int malformed)
    {
        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        malformed = 0;
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM settings";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (Decode(reader.GetInt64(1), reader.GetValue(2)) is { } value)
            {
                values[reader.GetString(0)] = value;
            }
            else
            {
                malformed++;
            }
        }

        return values;
    }

    private static SettingValue? Decode(long kind, object stored) => (kind, stored) switch
    {
        ((long)SettingKind.Int, long n) when n is >= int.MinValue and <= int.MaxValue => SettingValue.FromInt((int)n),
        ((long)SettingKind.Float, long n) when n is >= int.MinValue and <= int.MaxValue => new SettingValue(SettingKind.Float, n, null),
        ((long)SettingKind.String, string s) => SettingValue.FromString(s),
        _ => null,
    };

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
