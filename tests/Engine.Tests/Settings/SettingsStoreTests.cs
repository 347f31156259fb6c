/*
 * Runs SettingsStore against a real database file in a temporary folder. Most tests write through
 * one store, close it, then open a second store on the same path, so a value that lived only in
 * memory cannot satisfy the assertion. Two keep a store open while others look at the file, to
 * tell pending changes from saved ones, and one of these blocks the save with a lock taken on a
 * raw connection. The last test uses a store that has no file. xUnit builds a new instance of the
 * class for each case, so folder, file and log are not shared between cases.
 */
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Settings;
using CashRoute.Testing;

namespace CashRoute.Engine.Tests.Settings;

public sealed class SettingsStoreTests : IDisposable
{
    // The value each kind is set to, and the default each getter is given.
    private static readonly Dictionary<string, object> Stored = new() { ["int"] = 5, ["float"] = 1.5f, ["string"] = "text" };

    /// <summary>
    /// Each default differs from the value in Stored, so an answer shows whether the getter found
    /// the key or fell back. The three kind names must stay the same here, in Stored, and in the
    /// Set and Get helpers.
    /// </summary>
    private static readonly Dictionary<string, object> Defaults = new() { ["int"] = -1, ["float"] = -1f, ["string"] = "default" };

    private readonly TempFolder _folder = new();
    private readonly TestLog _log = new();

    /// <summary>
    /// Gives the same path on each read within a test, which is what lets a second store find what
    /// the first one wrote.
    /// </summary>
    private string DatabasePath => _folder.Combine("settings.db");

    /// <summary>
    /// Runs after the test method has returned, when stores declared with using are closed and no
    /// longer hold the file.
    /// </summary>
    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Int_WhenSavedAndReopened_IsReadBack(int value)
    {
        using (var store = SettingsStore.Open(DatabasePath, _log.Log))
        {
            store.SetInt("key", value);
            store.Save();
        }

        // The first store was disposed at the end of its block, so what this one answers comes
        // from the file.
        using var reopened = SettingsStore.Open(DatabasePath, _log.Log);
        // The default is picked to differ from the value: 1 when 0 was saved, otherwise 0. A lost
        // key therefore fails the test even in the zero case.
        Assert.Equal(value, reopened.GetInt("key", value == 0 ? 1 : 0));
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void Float_WhenSavedAndReopened_RoundTripsBitForBit(float value)
    {
        using (var store = SettingsStore.Open(DatabasePath, _log.Log))
        {
            store.SetFloat("key", value);
            store.Save();
        }

        using var reopened = SettingsStore.Open(DatabasePath, _log.Log);
        // Bits are compared because 0f == -0f is true and would hide a lost sign; as integers they
        // are 0 and int.MinValue. The default 42f is none of the cases, so a lost key fails too.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("key", 42f)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("ünïcødé ✓ 名前")]
    [InlineData("quote ' and \" and ; DROP TABLE settings; --")]
    [InlineData("embedded\0nul")]
    [InlineData("123")]
    public void String_WhenSavedAndReopened_IsReadBackUnchanged(string value)
    {
        using (var store = SettingsStore.Open(DatabasePath, _log.Log))
        {
            store.SetString("key", value);
            store.Save();
        }

        using var reopened = SettingsStore.Open(DatabasePath, _log.Log);
        // The default is none of the cases, so an empty string that was lost on the way shows up
        // as "<default>". The case "123" must come back as text although it looks like a number.
        Assert.Equal(value, reopened.GetString("key", "<default>"));
        Assert.True(reopened.HasKey("key"));
    }

    [Theory]
    [InlineData("int", "int", true)]
    [InlineData("int", "float", false)]
    [InlineData("int", "string", false)]
    [InlineData("float", "float", true)]
    [InlineData("float", "int", false)]
    [InlineData("float", "string", false)]
    [InlineData("string", "string", true)]
    [InlineData("string", "int", false)]
    [InlineData("string", "float", false)]
    public void Get_WhenKeyWasLastSetAsOneKind_AnswersValueOnlyForThatKind(string setAs, string readAs, bool answersValue)
    {
        using (var store = SettingsStore.Open(DatabasePath, _log.Log))
        {
            // Set another kind first: the last set must replace it, in memory and on disk.
            Set(store, setAs == "string" ? "int" : "string");
            // With setAs "int", "text" is written first and then 5, so reading as "string" must
            // give "default" and not the earlier "text".
            Set(store, setAs);
            // Asked before Save, so this checks the pending value; the same question is put again
            // below to the reopened store.
            Assert.Equal(answersValue ? Stored[readAs] : Defaults[readAs], Get(store, readAs));
            store.Save();
        }

        using var reopened = SettingsStore.Open(DatabasePath, _log.Log);
        Assert.Equal(answersValue ? Stored[readAs] : Defaults[readAs], Get(reopened, readAs));
        // HasKey does not depend on the kind: it is true even where the typed getter answered its
        // default.
        Assert.True(reopened.HasKey("key"));
    }

    [Fact]
    public void Get_WhenKeyIsMissing_AnswersGivenDefault()
    {
        using var store = SettingsStore.Open(DatabasePath, _log.Log);

        Assert.False(store.HasKey("missing"));
        Assert.Equal(7, store.GetInt("missing", 7));
        // Without a second argument the fallback is 0, and for strings the empty string, not null.
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(2.5f, store.GetFloat("missing", 2.5f));
        Assert.Equal("fallback", store.GetString("missing", "fallback"));
        Assert.Equal("", store.GetString("missing"));
    }

    [Fact]
    public void Set_WhenNotYetSaved_IsSeenByTheStoreButNotByAFreshOpenOfTheFile()
    {
        using var store = SettingsStore.Open(DatabasePath, _log.Log);
        store.SetInt("volume", 8);

        Assert.Equal(8, store.GetInt("volume"));
        Assert.True(store.HasPendingChanges);
        // Opened while the first store still has its change pending, so it shows what the file
        // holds before the save.
        using (var other = SettingsStore.Open(DatabasePath, _log.Log))
        {
            Assert.False(other.HasKey("volume"));
        }

        store.Save();

        Assert.False(store.HasPendingChanges);
        using var fresh = SettingsStore.Open(DatabasePath, _log.Log);
        Assert.Equal(8, fresh.GetInt("volume"));
    }

    [Fact]
    public void Dispose_WhenChangesArePending_CommitsThem()
    {
        var store = SettingsStore.Open(DatabasePath, _log.Log);
        store.SetString("name", "driver");
        // Disposed by hand, without a Save, because the file has to be reopened afterwards in the
        // same method.
        store.Dispose();

        using var reopened = SettingsStore.Open(DatabasePath, _log.Log);
        Assert.Equal("driver", reopened.GetString("name"));
        Assert.Equal(DatabasePath, reopened.FilePath);
    }

    [Fact]
    public void DeleteKey_WhenSaved_RemovesOnlyThatKeyFromTheFile()
    {
        using (var store = SettingsStore.Open(DatabasePath, _log.Log))
        {
            store.SetInt("kept", 1);
            store.SetInt("dropped", 2);
            // Both keys must reach the file first. Otherwise "dropped" would be missing from it
            // anyway, and the deletion would prove nothing.
            store.Save();
            store.DeleteKey("dropped");

            Assert.False(store.HasKey("dropped"));
            Assert.True(store.HasPendingChanges);
            // The deletion is still pending here, so a second store must go on finding the key
            // until the next Save.
            using (var before = SettingsStore.Open(DatabasePath, _log.Log))
            {
                Assert.True(before.HasKey("dropped"));
            }

            store.Save();
        }

        using var reopened = SettingsStore.Open(DatabasePath, _log.Log);
        Assert.False(reopened.HasKey("dropped"));
        Assert.Equal(1, reopened.GetInt("kept"));
    }

    [Fact]
    public void DeleteAll_WhenFollowedBySet_LeavesOnlyTheNewKeyInTheFile()
    {
        using (var store = SettingsStore.Open(DatabasePath, _log.Log))
        {
            store.SetInt("old1", 1);
            store.SetString("old2", "x");
            store.Save();
            store.DeleteAll();
            // Set after DeleteAll with no Save between them, so one save has to carry both in that
            // order: clearing last would lose "new", and not clearing would leave the old keys.
            store.SetFloat("new", 3f);

            Assert.False(store.HasKey("old1"));
            Assert.True(store.HasPendingChanges);
            store.Save();
        }

        using var reopened = SettingsStore.Open(DatabasePath, _log.Log);
        Assert.False(reopened.HasKey("old1"));
        Assert.False(reopened.HasKey("old2"));
        Assert.Equal(3f, reopened.GetFloat("new"));
    }

    [Fact]
    public void Save_WhenAnotherWriterHoldsTheFile_LogsOneLineWritesNothingAndKeepsChangesPending()
    {
        using var store = SettingsStore.Open(DatabasePath, _log.Log, busyTimeoutSeconds: 1);
        store.SetInt("a", 1);
        store.SetString("b", "two");
        using (var blocker = RawDatabase.Open(DatabasePath))
        {
            // In SQLite this takes the write lock at once, without writing anything. Other
            // connections can still read the file but cannot begin a write until the transaction
            // ends.
            RawDatabase.Execute(blocker, "BEGIN IMMEDIATE");

            // The failed save does not throw; it shows in the log line and in the changes that
            // stay pending.
            store.Save();

            Assert.True(store.HasPendingChanges);
            Assert.Equal("two", store.GetString("b"));
            var line = Assert.Single(_log.Lines);
            Assert.Equal(LogLevel.Error, line.Level);
            Assert.Contains(DatabasePath, line.Message, StringComparison.Ordinal);
            // Given a log of its own, so nothing this reader might log can disturb the count of
            // lines in _log.
            using var reader = SettingsStore.Open(DatabasePath, new Log());
            Assert.False(reader.HasKey("a"));
            Assert.False(reader.HasKey("b"));
        }

        // The blocker has been disposed, which ends its transaction and frees the lock. The values
        // are not set again, so this save must write the ones kept from the failed attempt.
        store.Save();

        Assert.False(store.HasPendingChanges);
        using var reopened = SettingsStore.Open(DatabasePath, _log.Log);
        Assert.Equal(1, reopened.GetInt("a"));
        Assert.Equal("two", reopened.GetString("b"));
        // Still the one line from the blocked save: the successful one added none.
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void InMemory_WhenUsed_BehavesLikeAStoreWithoutAFile()
    {
        using var store = SettingsStore.InMemory(_log.Log);
        store.SetInt("a", 1);
        store.SetInt("a", 2);
        store.SetString("b", "x");
        store.DeleteKey("b");
        // There is no file to write, yet the save must still clear the pending state and log
        // nothing.
        store.Save();

        Assert.Null(store.FilePath);
        Assert.Equal(2, store.GetInt("a"));
        Assert.False(store.HasKey("b"));
        Assert.False(store.HasPendingChanges);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Unboxing needs the exact type, so an entry in Stored must be boxed as the type its case
    /// casts to; an int under "float" would throw.
    /// </summary>
    private static void Set(SettingsStore store, string kind)
    {
        switch (kind)
        {
            case "int": store.SetInt("key", (int)Stored[kind]); break;
            case "float": store.SetFloat("key", (float)Stored[kind]); break;
            default: store.SetString("key", (string)Stored[kind]); break;
        }
    }

    private static object Get(SettingsStore store, string kind) => kind switch
    {
        "int" => store.GetInt("key", (int)Defaults[kind]),
        "float" => store.GetFloat("key", (float)Defaults[kind]),
        _ => store.GetString("key", (string)Defaults[kind]),
    };
}
