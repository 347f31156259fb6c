/*
 * Exercises opening and closing a profile on a real temporary folder: who may write there, what a
 * run sees when it may not, and what reaches the log. A profile that gets the folder's lock saves
 * its settings and logs to a file there; one that does not runs temporary, starting from the rows
 * already saved. The tests act through the profile, then read the folder's files directly, so when
 * a profile is disposed matters to what they find. The shared test log catches the lines of the
 * profile being examined, while helper profiles get a Log of their own so that their lines stay
 * out of it.
 */
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Platform;
using CashRoute.Engine.Settings;
using CashRoute.Engine.Tests.Support;
using CashRoute.Testing;

namespace CashRoute.Engine.Tests.Platform;

public sealed class ProfileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TestLog _log = new();

    private string LogFile => _folder.Combine(TestProduct.Product.LogFileName);

    [Fact]
    public void Open_WhenTheFolderIsFree_SavesSettingsAndLogsToItsFileUntilDisposed()
    {
        var profile = Profile.Open(TestProduct.Product, _folder.Path, _log.Log);
        profile.Settings.SetInt("coins", 40);
        _log.Log.Info("while open");
        // The open profile holds the lock itself, so a second taker is refused.
        Assert.Null(ProfileLock.TryAcquire(TestProduct.Product, _folder.Path));

        profile.Dispose();
        // Written to the same Log once the profile is closed. The file's last line must still be
        // the closing one, which shows that Dispose detached the file from the log.
        _log.Log.Info("after close");

        Assert.False(profile.IsTemporary);
        Assert.Equal(_folder.Combine(DataFolder.SettingsFileName), profile.Settings.FilePath);
        var lines = File.ReadAllLines(LogFile);
        Assert.Contains(lines, l => l.EndsWith("INFO while open", StringComparison.Ordinal));
        Assert.EndsWith($"INFO Closed the profile in {_folder.Path}.", lines[^1], StringComparison.Ordinal);
        // A write-ahead log left behind would mean that the settings file might lack its latest
        // rows; after closing, the one file must be complete.
        Assert.False(File.Exists(_folder.Combine(DataFolder.SettingsFileName + "-wal")));
        // Save was not called above, so finding 40 here shows that a changed value reaches the
        // disk by the time the profile is disposed.
        using var reopened = Profile.Open(TestProduct.Product, _folder.Path, new Log());
        Assert.Equal(40, reopened.Settings.GetInt("coins"));
    }

    [Fact]
    public void Open_WhileAnotherInstanceHoldsTheFolder_ShowsItsProgressAndWritesNothingThere()
    {
        var owner = Profile.Open(TestProduct.Product, _folder.Path, new Log());
        owner.Settings.SetInt("coins", 25);
        // Puts the 25 on disk while the owner keeps the lock. The bytes read next are the baseline
        // that the second instance must leave unchanged.
        owner.Settings.Save();
        var saved = File.ReadAllBytes(_folder.Combine(DataFolder.SettingsFileName));
        using (var profile = Profile.Open(TestProduct.Product, _folder.Path, _log.Log))
        {
            Assert.Equal(25, profile.Settings.GetInt("coins"));
            // This changes only the temporary copy. The bytes are compared after the block, so a
            // write made while disposing would be caught too.
            profile.Settings.SetInt("coins", 40);
            _log.Log.Info("second instance");

            Assert.True(profile.IsTemporary);
            Assert.Null(profile.Settings.FilePath);
            Assert.Equal(ProfileState.InUse(TestProduct.Product.Name), profile.Settings.State);
        }

        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains($"The profile in {_folder.Path} is in use by another Testbed", StringComparison.Ordinal));
        Assert.DoesNotContain("second instance", File.ReadAllText(LogFile), StringComparison.Ordinal);
        Assert.Equal(saved, File.ReadAllBytes(_folder.Combine(DataFolder.SettingsFileName)));
        // Disposed only after the checks, since closing the owner writes to the same folder and
        // could disturb the comparison.
        owner.Dispose();
    }

    [Fact]
    public void Open_WhenTheFolderCannotBeMade_RunsTemporaryWithAWarning()
    {
        // A plain file stands where the parent folder would have to be, so making "file/profile"
        // fails without any change of permissions.
        File.WriteAllText(_folder.Combine("file"), "not a folder");

        using var profile = Profile.Open(TestProduct.Product, _folder.Combine("file", "profile"), _log.Log);

        Assert.True(profile.IsTemporary);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Cannot make the profile folder", StringComparison.Ordinal));
    }

    // The run's first line goes out before the settings open, so what they report (a damaged file here) follows it.
    [Fact]
    public void Open_WithAFirstLine_LogsItFirst_BeforeTheSettingsReportAnything()
    {
        File.WriteAllText(_folder.Combine(DataFolder.SettingsFileName), new string('x', 200));

        // The callback is told whether the profile is temporary, so it can run only once the lock
        // has been tried. The empty block closes the profile at once, and the log file is read
        // afterwards.
        using (Profile.Open(TestProduct.Product, _folder.Path, _log.Log, (folder, temporary) => $"started in {folder}, temporary {temporary}"))
        {
        }

        var lines = File.ReadAllLines(LogFile);
        Assert.EndsWith($"INFO started in {_folder.Path}, temporary False", lines[0], StringComparison.Ordinal);
        Assert.Contains(lines.Skip(1), l => l.Contains(" WARNING ", StringComparison.Ordinal));
    }

    [Fact]
    public void Open_WithAFirstLine_OnATemporaryProfile_SaysItIsTemporary()
    {
        // The bare lock, with no profile open, is enough to make the next Open temporary. The
        // first line is then looked for among the captured lines, because a temporary profile does
        // not log to the folder.
        using var held = ProfileLock.TryAcquire(TestProduct.Product, _folder.Path);

        using (Profile.Open(TestProduct.Product, _folder.Path, _log.Log, (folder, temporary) => $"started in {folder}, temporary {temporary}"))
        {
        }

        Assert.Single(_log.Lines, l => l.Level == LogLevel.Info && l.Message == $"started in {_folder.Path}, temporary True");
    }

    // However the lock is refused, nobody writes the folder; what it holds still shows, so a read-only profile's
    // progress is there even when its lock file cannot be made.
    [Theory]
    [InlineData("lock is a folder")]
    [InlineData("read-only folder without a lock file")]
    public void Open_WhenTheLockCannotBeTaken_RunsTemporaryOnTheSavedRowsAndWritesNothing(string why)
    {
        // A normal run comes first so that there are saved rows to show; leaving the block stores
        // the 40 and gives up the lock.
        using (var first = Profile.Open(TestProduct.Product, _folder.Path, new Log()))
        {
            first.Settings.SetInt("coins", 40);
        }

        // With the log and lock files gone, either one coming back would show in the folder
        // listing. It also means the lock file has to be made anew, which a folder of the same
        // name prevents in one case and the read-only folder in the other.
        File.Delete(LogFile);
        File.Delete(_folder.Combine(TestProduct.Product.LockFileName));
        if (why == "lock is a folder")
        {
            Directory.CreateDirectory(_folder.Combine(TestProduct.Product.LockFileName));
        }

        // Sorted because the file system promises no order, and the same listing is compared again
        // after both profiles have closed.
        var before = Directory.GetFileSystemEntries(_folder.Path).Order(StringComparer.Ordinal).ToList();
        var settings = File.ReadAllBytes(_folder.Combine(DataFolder.SettingsFileName));
        // A using on null does nothing, so the "lock is a folder" case runs without the read-only
        // guard. Usings end in reverse order, so both profiles close before the guard does.
        using (why == "lock is a folder" ? null : new ReadOnlyFolder(_folder.Path))
        using (var profile = Profile.Open(TestProduct.Product, _folder.Path, _log.Log))
        using (var second = Profile.Open(TestProduct.Product, _folder.Path, new Log()))
        {
            // Two at once, since a refused lock must not let either of them become the writer.
            Assert.True(profile.IsTemporary && second.IsTemporary);
            Assert.Equal(why == "lock is a folder" ? ProfileState.Unlocked(TestProduct.Product.Name) : ProfileState.ReadOnly, profile.Settings.State);
            Assert.Equal(40, profile.Settings.GetInt("coins"));
            profile.Settings.SetInt("coins", 90);
            // Even an explicit Save has to leave the folder alone; the byte comparison below
            // checks it.
            profile.Settings.Save();
        }

        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Cannot lock the profile", StringComparison.Ordinal));
        Assert.Equal(before, Directory.GetFileSystemEntries(_folder.Path).Order(StringComparer.Ordinal));
        Assert.Equal(settings, File.ReadAllBytes(_folder.Combine(DataFolder.SettingsFileName)));
    }

    // Opening a pipe to write would wait for a reader for good; the run goes on, saving, with the console only.
    [Fact]
    public void Open_WhenTheLogFileIsAPipe_LeavesItAndKeepsTheProfile()
    {
        HostileFiles.MakePipe(LogFile);

        using (var profile = HostileFiles.Within(() => Profile.Open(TestProduct.Product, _folder.Path, _log.Log)))
        {
            Assert.False(profile.IsTemporary);
            profile.Settings.SetInt("coins", 40);
        }

        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("is a named pipe", StringComparison.Ordinal));
        // Read through SettingsStore directly, because opening a whole profile would meet the pipe
        // again.
        using var reopened = SettingsStore.Open(_folder.Combine(DataFolder.SettingsFileName), new Log());
        Assert.Equal(40, reopened.GetInt("coins"));
    }

    public void Dispose() => _folder.Dispose();
}
