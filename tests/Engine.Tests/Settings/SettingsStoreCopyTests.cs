using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Settings;
using CashRoute.Engine.Tests.Support;
using CashRoute.Testing;

namespace CashRoute.Engine.Tests.Settings;

/// <summary>A copy in memory of a settings file, for a run that must leave the file as it found it.</summary>
public sealed class SettingsStoreCopyTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TestLog _log = new();

    private string DatabasePath => _folder.Combine("settings.db");

    public void Dispose() => _folder.Dispose();

    // Closed: the player's game has quit and the file holds everything. Open: it is playing, its newest save in the -wal.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CopyOf_SavedFile_HoldsItsRowsAndWritesNothingBesideIt(bool writerOpen)
    {
        var writer = SettingsStore.Open(DatabasePath, new Log());
        writer.SetInt("key_coins", 1234);
        writer.SetFloat("key_maximumdistance", 812.5f);
        if (writerOpen)
        {
            writer.Save();
            writer.SetInt("key_coins", 1300);
            writer.Save();
        }
        else
        {
            writer.Dispose();
        }

        var before = FolderBytes();

        using (var copy = SettingsStore.CopyOf(DatabasePath, _log.Log))
        {
            Assert.Null(copy.FilePath);
            Assert.Equal((writerOpen ? 1300 : 1234, 812.5f), (copy.GetInt("key_coins"), copy.GetFloat("key_maximumdistance")));
            copy.SetInt("key_coins", 99999);
            copy.SetInt("Key_unlockedLevels", 10);
            copy.Save();
        }

        Assert.Equal(before, FolderBytes());
        Assert.Empty(_log.Lines);
        writer.Dispose();
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(new byte[0], false)]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17 }, true)]
    public void CopyOf_MissingEmptyOrDamagedFile_StartsEmptyAndLeavesTheFolderAsItWas(byte[]? content, bool saysSo)
    {
        if (content is not null)
        {
            File.WriteAllBytes(DatabasePath, content);
        }

        var before = FolderBytes();

        using (var copy = SettingsStore.CopyOf(DatabasePath, _log.Log))
        {
            Assert.False(copy.HasKey("key_coins"));
            copy.SetInt("key_coins", 5);
            copy.Save();
        }

        Assert.Equal(before, FolderBytes());
        Assert.Equal(saysSo ? 1 : 0, _log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.StartsWith($"Settings: cannot read {DatabasePath} (", StringComparison.Ordinal)));
    }

    // A pipe would wait for a writer for good and a device reads without end: neither is opened.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CopyOf_PipeOrDeviceInThePlaceOfTheFile_StartsEmptyWithOneLine(bool pipe)
    {
        if (pipe)
        {
            HostileFiles.MakePipe(DatabasePath);
        }
        else
        {
            File.CreateSymbolicLink(DatabasePath, "/dev/zero");
        }

        using (var copy = SettingsStore.CopyOf(DatabasePath, _log.Log))
        {
            Assert.False(copy.HasKey("key_coins"));
        }

        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("not a settings file", line.Message, StringComparison.Ordinal);
    }

    // Every file by name with its bytes; the -shm only by name, as it is SQLite's shared memory, where every reader
    // of a file open elsewhere marks what it reads.
    private SortedDictionary<string, string> FolderBytes() =>
        new(Directory.GetFiles(_folder.Path).ToDictionary(f => Path.GetFileName(f), f => f.EndsWith("-shm", StringComparison.Ordinal) ? string.Empty : Convert.ToHexString(File.ReadAllBytes(f))), StringComparer.Ordinal);
}
