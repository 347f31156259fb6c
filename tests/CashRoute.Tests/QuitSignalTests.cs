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

    // Sent the moment the game says its profile is open, the signal lands while the world is still being made:
    // the start ends as a run does, with exit 0 and the profile closed, rather than by the signal's default.
    [Theory]
    [InlineData("TERM", false)]
    [InlineData("INT", false)]
    [InlineData("HUP", false)]
    [InlineData("TERM", true)]
    public void Signal_WhileTheWorldIsBeingMade_EndsTheStartCleanly(string signal, bool window)
    {
        using var game = window ? RunningGame.StartOnVirtualScreen(_dataDir) : RunningGame.Start(_dataDir, "--headless");

        RunningGame.Signal(game.GamePid(), signal);

        Assert.True(game.WaitForExit() == 0, game.Output);
        AssertQuitCleanly($"SIG{signal} received");
    }

    // Started as nohup starts it, the game leaves SIGHUP to pass it by, as asked; SIGTERM still quits it.
    [Fact]
    public void Hangup_WhenStartedIgnoringIt_StaysIgnoredWhileTerminateQuits()
    {
        using var game = RunningGame.StartIgnoring("HUP", _dataDir, "--headless", "--frames", "100000000");
        var pid = game.GamePid();
        game.WaitFor("Running headless");

        RunningGame.Signal(pid, "HUP");
        RunningGame.Signal(pid, "TERM");

        Assert.True(game.WaitForExit() == 0, game.Output);
        Assert.DoesNotContain("SIGHUP", game.Output, StringComparison.Ordinal);
        AssertQuitCleanly("SIGTERM received");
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
