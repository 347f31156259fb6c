/*
 * Checks what SettingsStore.Open does with a settings file it cannot use. A damaged or foreign
 * file is moved aside under a time-stamped name and an empty store starts in its place; if the
 * folder or the move fails, the store runs in memory; single bad rows are only skipped. Each test
 * prepares the path, often through Damage or RawDatabase, opens the store, then looks at the
 * store, the folder and the log. Every such opening must leave exactly one log line.
 */
using System.Text.RegularExpressions;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Settings;
using CashRoute.Testing;

namespace CashRoute.Engine.Tests.Settings;

public sealed partial class SettingsCorruptionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees the files or log
    /// lines of another; Dispose removes the folder.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly TestLog _log = new();

    private string DatabasePath => _folder.Combine("settings.db");

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("damaged page")]
    [InlineData("folder")]
    [InlineData("wrong columns")]
    [InlineData("foreign database")]
    [InlineData("loose table")]
    [InlineData("trigger")]
    public void Open_WhenFileIsDamaged_MovesItAsideAndStartsEmptyWithOneLogLine(string damage)
    {
        Damage(damage);
        // Taken before the store touches the file, to prove later that the moved copy is what was
        // there. It is null in the "folder" case, where no file exists at the path.
        var originalBytes = File.Exists(DatabasePath) ? File.ReadAllBytes(DatabasePath) : null;

        using (var store = SettingsStore.Open(DatabasePath, _log.Log))
        {
            Assert.Equal(0, store.Count);
            Assert.Equal(DatabasePath, store.FilePath);
            var moved = Assert.Single(MovedAside());
            var line = Assert.Single(_log.Lines);
            Assert.NotEqual(LogLevel.Info, line.Level);
            Assert.Contains(moved, line.Message, StringComparison.Ordinal);
            // A line break inside the message would make one entry look like several in a log read
            // by lines.
            Assert.DoesNotContain('\n', line.Message);
            Assert.Equal(ProfileState.StartedAfresh(moved, kept: true), store.State);
            Assert.Contains(Path.GetFileName(moved), store.State.Notice, StringComparison.Ordinal);
            // A folder in the file's place is moved whole, so its content is looked for inside the
            // moved entry.
            if (originalBytes is null)
            {
                Assert.True(File.Exists(Path.Combine(moved, "inside.txt")));
            }
            else
            {
                Assert.Equal(originalBytes, File.ReadAllBytes(moved));
            }

            // Shows that the replacement store really writes to disk and has not quietly fallen
            // back to memory.
            store.SetInt("after", 1);
            store.Save();
            Assert.False(store.HasPendingChanges);
        }

        using var reopened = SettingsStore.Open(DatabasePath, _log.Log);
        Assert.Equal(1, reopened.GetInt("after"));
        // The second opening finds a healthy file and adds no line, so the count is still the one
        // from the first.
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void Open_WhenDamagedFileHasCompanions_MovesThemAlongsideUnderSqliteNames()
    {
        Damage("garbage");
        File.WriteAllText(DatabasePath + "-wal", "stale wal");
        File.WriteAllText(DatabasePath + "-shm", "stale shm");

        using var store = SettingsStore.Open(DatabasePath, _log.Log);

        var moved = Assert.Single(MovedAside());
        // SQLite finds a journal by adding "-wal" to the database's name, so the moved companions
        // must carry the moved file's full name for the set to open together.
        Assert.Equal("stale wal", File.ReadAllText(moved + "-wal"));
        Assert.Equal("stale shm", File.ReadAllText(moved + "-shm"));
        // The new store may have a journal of its own by now, so its text is compared instead of
        // requiring that the file is absent; null stands for no journal.
        Assert.NotEqual("stale wal", File.Exists(DatabasePath + "-wal") ? File.ReadAllText(DatabasePath + "-wal") : null);
    }

    [Fact]
    public void Open_WhenDamageShowsOnlyAfterSqliteOpenedTheFile_MovesTheFileAndItsJournalAsideAsFound()
    {
        // Found by the fuzz corpus: SQLite's short read was taken for a file out of reach (every run in memory), and
        // SQLite had switched the file to WAL and dropped the journal before the damage showed, so the copy put
        // aside would not have been the one the player had.
        // A mutation kept in the corpus: a rollback-journal file cut inside its last page, a stray journal beside it.
        var corpus = Path.Combine(AppContext.BaseDirectory, "FuzzCorpus", "settings-db", "bad-cut-inside-page.db");
        // Copies the pair into the test's own folder, because opening may change files and the
        // corpus must stay as it is.
        File.Copy(corpus, DatabasePath);
        File.Copy(corpus + "-wal", DatabasePath + "-wal");
        var file = File.ReadAllBytes(DatabasePath);
        var journal = File.ReadAllBytes(DatabasePath + "-wal");

        using var store = SettingsStore.Open(DatabasePath, _log.Log);

        var moved = Assert.Single(MovedAside());
        Assert.Equal(file, File.ReadAllBytes(moved));
        Assert.Equal(journal, File.ReadAllBytes(moved + "-wal"));
        // No -shm file was there before the opening, so one beside the moved copy would be a trace
        // of SQLite's own work.
        Assert.False(File.Exists(moved + "-shm"));
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void Open_WhenFolderCannotBeCreated_RunsInMemoryWithOneLogLine()
    {
        // An ordinary file takes the name the data folder would need, so creating that folder
        // fails.
        var blocker = _folder.Combine("not-a-folder");
        File.WriteAllText(blocker, "a file where the data folder should be");

        using var store = SettingsStore.Open(Path.Combine(blocker, "settings.db"), _log.Log);
        store.SetString("name", "driver");
        store.Save();

        // A null FilePath marks a store that lives in memory: values can be set and read, and Save
        // returns without throwing, but no file stands behind it.
        Assert.Null(store.FilePath);
        Assert.Equal("driver", store.GetString("name"));
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(blocker, line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Open_WhenDamagedFileCannotBeMovedAside_LeavesItUntouchedAndRunsInMemoryWithOneLogLine()
    {
        // The stamped name would pass the file system's 255-byte limit for one name.
        var path = _folder.Combine(new string('s', 240) + ".db");
        // The name has 243 characters and the stamp adds 24, which makes 267. The text is no
        // SQLite database, so the store must try the move and fail.
        File.WriteAllText(path, new string('x', 200));
        var original = File.ReadAllBytes(path);

        using var store = SettingsStore.Open(path, _log.Log);
        store.SetInt("a", 1);
        store.Save();

        Assert.Null(store.FilePath);
        Assert.Equal(1, store.GetInt("a"));
        Assert.Equal(original, File.ReadAllBytes(path));
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(path, line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Open_WhenRowsDoNotMatchTheirKind_SkipsThemWithOneWarning()
    {
        // No Save is called here; leaving the block disposes the store, and the value is expected
        // on disk afterwards.
        using (var store = SettingsStore.Open(DatabasePath, _log.Log))
        {
            store.SetInt("good", 3);
        }

        // One row has text under kind 1 and the other a kind of 9; both are counted in the "2
        // malformed" warning.
        RawDatabase.Execute(DatabasePath, "INSERT INTO settings VALUES ('text as int', 1, 'seven'), ('unknown kind', 9, 1)");

        using var reopened = SettingsStore.Open(DatabasePath, _log.Log);

        Assert.Equal(3, reopened.GetInt("good"));
        Assert.Equal(1, reopened.Count);
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("2 malformed", line.Message, StringComparison.Ordinal);
        // Bad rows alone do not condemn the file: it stays in place and its good row is still
        // read.
        Assert.Empty(MovedAside());
    }

    [Fact]
    public void MoveAside_WhenTheStampedNameIsTaken_KeepsBothCopies()
    {
        // Both moves get the same fixed time and so want the same stamped name, which forces the
        // second to find another.
        var now = new DateTime(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        File.WriteAllText(DatabasePath, "first");
        var first = SettingsFileOpener.MoveAside(DatabasePath, now);
        File.WriteAllText(DatabasePath, "second");
        var second = SettingsFileOpener.MoveAside(DatabasePath, now);

        Assert.Equal(DatabasePath + ".corrupt-20250304-050607", first);
        Assert.NotEqual(first, second);
        Assert.Equal("first", File.ReadAllText(first));
        Assert.Equal("second", File.ReadAllText(second));
        // Each move leaves the path empty, which also lets the test write the second file there.
        Assert.False(File.Exists(DatabasePath));
    }

    /// <summary>
    /// Puts one kind of damage at DatabasePath. It writes through RawDatabase or a store with its
    /// own log, so the test's log stays empty until the opening under test.
    /// </summary>
    private void Damage(string damage)
    {
        switch (damage)
        {
            case "garbage":
                // A fixed pattern that wraps at 256: 3, 10, 17 and so on. It does not begin with
                // SQLite's file header, and it is the same in every run.
                File.WriteAllBytes(DatabasePath, [.. Enumerable.Range(0, 3000).Select(i => (byte)((i * 7) + 3))]);
                break;
            case "truncated":
                WriteManyKeys();
                // The header survives in the first half, so the damage lies in the missing pages
                // and not in the file's kind.
                File.WriteAllBytes(DatabasePath, File.ReadAllBytes(DatabasePath)[..(int)(new FileInfo(DatabasePath).Length / 2)]);
                break;
            case "damaged page":
                WriteManyKeys();
                using (var file = File.OpenWrite(DatabasePath))
                {
                    // The header stays intact; the table's second page is overwritten.
                    file.Position = 4096 + 8;
                    // Writes over bytes 4104 to 4615 and leaves the file's length unchanged.
                    file.Write([.. Enumerable.Repeat((byte)0xA5, 512)]);
                }

                break;
            case "folder":
                Directory.CreateDirectory(DatabasePath);
                File.WriteAllText(Path.Combine(DatabasePath, "inside.txt"), "kept");
                break;
            case "wrong columns":
                // The table has the expected name, but only two columns, with no key or kind among
                // them.
                RawDatabase.Execute(DatabasePath, "CREATE TABLE settings (name TEXT, value TEXT); INSERT INTO settings VALUES ('volume', '8')");
                break;
            case "foreign database":
                // A sound SQLite database with no settings table. It counts as damage too, and
                // must be moved aside with its content whole.
                RawDatabase.Execute(DatabasePath, "CREATE TABLE scores (player TEXT, points INTEGER); INSERT INTO scores VALUES ('a', 1)");
                break;
            case "loose table":
                // Declared without STRICT, so SQLite itself would not reject a value of the wrong
                // type in the kind column.
                RawDatabase.Execute(DatabasePath, "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value ANY) WITHOUT ROWID");
                break;
            case "trigger":
                // Found by the fuzz corpus: every save was wiped by the file's own trigger, and reported saved.
                WriteManyKeys();
                // The rows and the table are intact; the trigger would empty the table after each
                // insert, so the file has to be refused for what its schema holds.
                RawDatabase.Execute(DatabasePath, "CREATE TRIGGER wipe AFTER INSERT ON settings BEGIN DELETE FROM settings; END");
                break;
            default:
                // Makes a misspelt case name fail the test at once instead of running it on an
                // undamaged path.
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    private void WriteManyKeys()
    {
        // Writes 100 values of 500 characters, about 50,000 in all, so the table spreads over many
        // pages and a cut or overwritten page hits real data. Disposing the store releases the
        // file before the caller damages it.
        using var store = SettingsStore.Open(DatabasePath, new Log());
        for (var i = 0; i < 100; i++)
        {
            store.SetString($"key{i}", new string('x', 500));
        }
    }

    /// <summary>
    /// Lists folders as well as files, since the "folder" case moves a directory.
    /// </summary>
    private string[] MovedAside() =>
        [.. Directory.GetFileSystemEntries(_folder.Path).Where(p => MovedName().IsMatch(Path.GetFileName(p)))];

    /// <summary>
    /// Matches the stamped name with an optional number after it, such as -2 for a name already
    /// taken. Companions ending in -wal or -shm do not match, so Assert.Single counts the main file
    /// alone.
    /// </summary>
    [GeneratedRegex(@"^settings\.db\.corrupt-\d{8}-\d{6}(-\d+)?$")]
    private static partial Regex MovedName();
}
