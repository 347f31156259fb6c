namespace CashRoute.Tests;

/// <summary>The window run's exit code tells a script whether the screenshot it asked for exists.</summary>
public sealed class WindowRunTests : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("cashroute-window-").FullName;

    [Fact]
    public void Screenshot_WhenTheFileCannotBeWritten_SaysSoAndExitsFour()
    {
        // The folder exists, so the path passes the check before the run; nobody may create files in it.
        var (exit, output) = ExecutableRun.StartOnVirtualScreen(_dataDir, "--frames", "3", "--screenshot", "/proc/cashroute-shot.png");

        Assert.True(exit == 4, output);
        Assert.Contains("Screenshot could not be written to /proc/cashroute-shot.png", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Screenshot_WhenTheRunEndsBeforeItsFrame_SaysSoAndExitsFour()
    {
        var (exit, output) = ExecutableRun.StartOnVirtualScreen(_dataDir, "--frames", "0", "--screenshot", Path.Combine(_dataDir, "shot.png"));

        Assert.True(exit == 4, output);
        Assert.Contains("No screenshot was taken", output, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(_dataDir, "shot.png")));
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);
}
