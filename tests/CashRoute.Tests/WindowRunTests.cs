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

    // With no X server to reach, the window library used to crash the process in its drawing set-up.
    [Theory]
    [InlineData("")]
    [InlineData(":4711")]
    public void NoDisplay_SaysSoAndExitsThree(string display)
    {
        var (exit, output) = ExecutableRun.StartWith(new Dictionary<string, string> { ["DISPLAY"] = display }, _dataDir, "--frames", "3");

        Assert.True(exit == 3, output);
        Assert.Contains("The window could not be opened (no display?). Run with --headless to play without one.", output, StringComparison.Ordinal);
    }

    // The world is built on a worker while the window opens and then stepped on the window's thread, which
    // must see it as its own from the boot on (the autopilot starts in the boot).
    [Fact]
    public void Autoplay_InTheWindow_StartsTheLevelAndEndsWithTheNotWonCodeWhenCutShort()
    {
        var (exit, output) = ExecutableRun.StartOnVirtualScreen(_dataDir, "--autoplay", "1", "--frames", "30");

        Assert.DoesNotContain("Unhandled exception", output, StringComparison.Ordinal);
        Assert.Contains("Scene 'gameplay' loaded.", output, StringComparison.Ordinal);
        Assert.True(exit == 1, output);
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);
}
