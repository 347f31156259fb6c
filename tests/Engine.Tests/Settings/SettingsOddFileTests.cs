using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Platform;
using CashRoute.Engine.Settings;
using CashRoute.Engine.Tests.Support;
using CashRoute.Testing;

namespace CashRoute.Engine.Tests.Settings;

/// <summary>
/// Something other than a settings file where the settings file goes: a pipe (opening it waits for good), a
/// link to a device (it reads without end), a file far too big. Each is refused before anything opens it, left
/// where it is, and the run goes on in memory, telling the player.
/// </summary>
public sealed class SettingsOddFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TestLog _log = new();

    private string DatabasePath => _folder.Combine("settings.db");

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("named pipe", "a named pipe")]
    [InlineData("link to a device", "a link to a character device")]
    [InlineData("link to a named pipe", "a link to a named pipe")]
    [InlineData("journal is a named pipe", "a named pipe")]
    [InlineData("65 MB file", "far more than a settings file")]
    public void Open_WhenTheFileIsNoSettingsFile_LeavesItAloneAndRunsInMemoryTellingThePlayer(string entry, string said)
    {
        var pipe = _folder.Combine("pipe");
        HostileFiles.MakePipe(pipe);
        switch (entry)
        {
            case "named pipe":
                HostileFiles.MakePipe(DatabasePath);
                break;
            case "link to a device":
                File.CreateSymbolicLink(DatabasePath, "/dev/zero");
                break;
            case "link to a named pipe":
                File.CreateSymbolicLink(DatabasePath, pipe);
                break;
            case "journal is a named pipe":
                using (var store = SettingsStore.Open(DatabasePath, new Log()))
                {
                    store.SetInt("key_coins", 100);
                }

                HostileFiles.MakePipe(DatabasePath + "-wal");
                break;
            default:
                using (var big = File.Create(DatabasePath))
                {
                    big.SetLength(65L << 20);
                }

                break;
        }

        var before = Entries();

        using (var store = SettingsStore.Open(DatabasePath, _log.Log))
        {
            store.SetInt("key_coins", 5);
            store.Save();
            Assert.Null(store.FilePath);
            Assert.False(store.State.Kept);
            Assert.Contains("settings.db", store.State.Notice, StringComparison.Ordinal);
        }

        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(said, line.Message, StringComparison.Ordinal);
        Assert.Equal(before, Entries());
    }

    // Each entry's name, kind and size: a refused one is neither moved, nor written, nor replaced.
    private List<string> Entries() =>
        [.. Directory.GetFileSystemEntries(_folder.Path).Order(StringComparer.Ordinal)
            .Select(p => $"{Path.GetFileName(p)} {FileKind.Unusual(p)} {new FileInfo(p).LinkTarget} {(FileKind.Unusual(p) is null ? new FileInfo(p).Length : 0)}")];
}
