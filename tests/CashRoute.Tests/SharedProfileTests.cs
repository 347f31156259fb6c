/*
 * Runs the executable twice on one folder and judges the result from the second run's output and
 * the shared log file. One test keeps the first instance alive during the second run, the other
 * kills it beforehand. The second run has a budget of five frames and ends by itself, so its exit
 * code and output are complete when the checks begin.
 */
namespace CashRoute.Tests;

/// <summary>Two real instances on one profile folder: the second must neither share nor spoil the first's files.</summary>
public sealed class SharedProfileTests : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("cashroute-shared-").FullName;

    private string LogFile => Path.Combine(_dataDir, "cashroute.log");

    [Fact]
    public void SecondInstance_WhileTheFirstRuns_SaysSoAndRunsOnATemporaryProfile()
    {
        using var first = RunningGame.Start(_dataDir, "--headless", "--frames", "100000000");
        var firstPid = first.GamePid();
        first.WaitFor("Running headless");

        var (exit, output) = ExecutableRun.Start(_dataDir, "--headless", "--frames", "5");

        Assert.True(exit == 0, output);
        Assert.Contains($"The profile in {_dataDir} is in use by another CashRoute", output, StringComparison.Ordinal);
        Assert.Contains("Closed the temporary profile; nothing was saved.", output, StringComparison.Ordinal);
        // The first instance must quit before the log is read, because its closing line is
        // expected to be the last one.
        RunningGame.Signal(firstPid, "TERM");
        Assert.True(first.WaitForExit() == 0, first.Output);
        var log = File.ReadAllLines(LogFile);
        Assert.All(log, l => Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z (INFO|WARNING|ERROR) ", l));
        // A second start line would mean that the other instance had written to this log as well.
        Assert.Single(log, l => l.Contains("CashRoute started", StringComparison.Ordinal));
        Assert.DoesNotContain(log, l => l.Contains("temporary", StringComparison.Ordinal));
        Assert.EndsWith($"Closed the profile in {_dataDir}.", log[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void NextInstance_AfterTheFirstWasKilled_GetsTheProfile()
    {
        using (var first = RunningGame.Start(_dataDir, "--headless", "--frames", "100000000"))
        {
            first.WaitFor("Running headless");
            // SIGKILL leaves the game no chance to clean up, so the next run must cope with
            // whatever remains in the folder.
            first.KillHard();
        }

        var (exit, output) = ExecutableRun.Start(_dataDir, "--headless", "--frames", "5");

        Assert.True(exit == 0, output);
        Assert.DoesNotContain("in use by another CashRoute", output, StringComparison.Ordinal);
        Assert.EndsWith($"Closed the profile in {_dataDir}.", File.ReadAllLines(LogFile)[^1], StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);
}
