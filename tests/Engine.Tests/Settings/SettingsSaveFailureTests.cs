using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Settings;
using CashRoute.Testing;

namespace CashRoute.Engine.Tests.Settings;

/// <summary>
/// Saves into a disk that fills up or a profile that turns read-only: the same SQLite answers (SQLITE_FULL,
/// SQLITE_READONLY) brought about on the store's own connection, so the tests need no root and no mounts.
/// </summary>
public sealed class SettingsSaveFailureTests : IDisposable
{
    private const int SavesWhileFailing = 25;

    private readonly TempFolder _folder = new();
    private readonly TestLog _log = new();

    private string DatabasePath => _folder.Combine("settings.db");

    public void Dispose() => _folder.Dispose();

    // Each failure: the pragma that brings it about on the store's connection, and the one that lifts it.
    private static readonly Dictionary<string, (string Impose, string Lift)> Pragmas = new()
    {
        // The cap is clamped to the pages the file has, so any save that needs a new page finds the disk full.
        ["disk full"] = ("PRAGMA max_page_count = 1", "PRAGMA max_page_count = 1073741823"),
        ["read-only"] = ("PRAGMA query_only = ON", "PRAGMA query_only = OFF"),
    };

    public static TheoryData<string> Failures => [.. Pragmas.Keys];

    [Theory]
    [MemberData(nameof(Failures))]
    public void Save_WhileTheFileTakesNoWrites_GoesOnSaysSoOnceAndLeavesTheLastWholeSave(string failure)
    {
        var (impose, lift) = Pragmas[failure];
        using var store = SettingsStore.Open(DatabasePath, _log.Log);
        Write(store, generation: 1);
        store.Save();
        Assert.False(store.HasPendingChanges);
        Assert.Same(ProfileState.Saving, store.State);

        RawDatabase.Execute(store.Database!.Connection, impose);
        for (var generation = 2; generation <= SavesWhileFailing + 1; generation++)
        {
            Write(store, generation);
            store.Save();

            Assert.True(store.HasPendingChanges, $"{failure}: save {generation} claimed to be written");
            Assert.Equal(generation, store.GetInt("generation"));
        }

        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(DatabasePath, line.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', line.Message);
        AssertOnDisk(generation: 1);
        Assert.Same(ProfileState.SavesFailing, store.State);

        RawDatabase.Execute(store.Database!.Connection, lift);
        store.Save();

        Assert.False(store.HasPendingChanges);
        Assert.Same(ProfileState.Saving, store.State);
        AssertOnDisk(generation: SavesWhileFailing + 1);
        Assert.Single(_log.Lines);
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void Save_WhenItFailsAgainAfterWorking_SaysSoOnceMore(string failure)
    {
        var (impose, lift) = Pragmas[failure];
        using var store = SettingsStore.Open(DatabasePath, _log.Log);
        for (var spell = 1; spell <= 2; spell++)
        {
            RawDatabase.Execute(store.Database!.Connection, impose);
            Write(store, spell * 10);
            store.Save();
            store.Save();
            RawDatabase.Execute(store.Database!.Connection, lift);
            store.Save();
            Assert.False(store.HasPendingChanges, $"{failure}: spell {spell} was not saved once the file took writes");
        }

        Assert.Equal(2, _log.Lines.Count);
        AssertOnDisk(generation: 20);
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void Dispose_WhileTheFileTakesNoWrites_KeepsTheLastWholeSaveOnDisk(string failure)
    {
        var (impose, lift) = Pragmas[failure];
        _ = lift;
        using (var store = SettingsStore.Open(DatabasePath, _log.Log))
        {
            Write(store, generation: 3);
            store.Save();
            RawDatabase.Execute(store.Database!.Connection, impose);
            Write(store, generation: 4);
            store.Save();
        }

        Assert.True(_log.Lines.Count == 1, $"{failure}: {string.Join(" | ", _log.Lines.Select(l => l.Message))}");
        AssertOnDisk(generation: 3);
    }

    // Big enough values that each generation needs pages the full disk cannot give.
    private static void Write(SettingsStore store, int generation)
    {
        store.SetInt("generation", generation);
        for (var i = 0; i < 4; i++)
        {
            store.SetString($"text{i}", $"{generation}:" + new string((char)('a' + i), 1000 * generation));
        }
    }

    private void AssertOnDisk(int generation)
    {
        using var reader = SettingsStore.Open(DatabasePath, new Log());
        Assert.Equal(generation, reader.GetInt("generation"));
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal($"{generation}:" + new string((char)('a' + i), 1000 * generation), reader.GetString($"text{i}"));
        }
    }
}
