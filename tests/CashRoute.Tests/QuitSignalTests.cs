/*
 * Starts the real executable on a temporary profile folder, signals it once its output shows it is
 * running, then checks the exit code and the files left behind. AssertQuitCleanly judges the
 * finished state of the folder, so both tests wait for the exit before calling it. xUnit builds a
 * new instance for each case, which gives every signal its own folder.
 */
namespace CashRoute.Tests;

/// <summary>Signals end a run the way closing the window does: exit 0, the last log line written, the settings closed.</summary>
public sealed class QuitSignalTests : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("cashroute-signal-").FullName;

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void Signal_WhileRunningHeadless_QuitsThroughTheQuitPath(string signal)
    {
        // A frame budget this large keeps the run going until the signal arrives, so the exit
        // comes from the signal and not from the budget.
        using var game = RunningGame.Start(_dataDir, "--headless", "--frames", "100000000");
        var pid = game.GamePid();
        game.WaitFor("Running headless");

        RunningGame.Signal(pid, signal);

        Assert.True(game.WaitForExit() == 0, game.Output);
        Assert.Contains("Ran ", game.Output, StringComparison.Ordinal);
        AssertQuitCleanly($"SIG{signal} received");
    }

    [Fact]
    public void Interrupt_InTheWindow_QuitsThroughTheQuitPath()
    {
        using var game = RunningGame.StartOnVirtualScreen(_dataDir);
        var pid = game.GamePid();
        game.WaitFor("First frame drawn");

        RunningGame.Signal(pid, "INT");

        Assert.True(game.WaitForExit() == 0, game.Output);
        AssertQuitCleanly("SIGINT received");
    }

    private void AssertQuitCleanly(string signalLine)
    {
        var log = File.ReadAllLines(Path.Combine(_dataDir, "cashroute.log"));
        Assert.Contains(log, l => l.Contains(signalLine, StringComparison.Ordinal));
        // Looks at the very last line, so anything logged after the profile closes fails too.
        Assert.EndsWith($"Closed the profile in {_dataDir}.", log[^1], StringComparison.Ordinal);
        // SQLite folds its write-ahead file back into the database only when the store is closed.
        Assert.False(File.Exists(Path.Combine(_dataDir, "settings.db-wal")), "the settings store was left open");
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);
}
