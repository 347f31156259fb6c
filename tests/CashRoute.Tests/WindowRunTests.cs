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

    // Room for the log and the settings, not for a whole frame's PNG: the write stops part of the way.
    [SmallDiskFact]
    public void Screenshot_WhenTheDiskFillsUp_SaysWhyExitsFourAndLeavesNoFile()
    {
        using var disk = SmallDisk.Mount(kilobytes: 64);
        var shot = Path.Combine(disk.Path, "shot.png");

        var (exit, output) = ExecutableRun.StartOnVirtualScreen(_dataDir, "--frames", "3", "--screenshot", shot);

        Assert.True(exit == 4, output);
        Assert.Contains($"Screenshot could not be written to {shot} (the disk is full).", output, StringComparison.Ordinal);
        Assert.DoesNotContain("Screenshot saved", output, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(disk.Path));
    }

    // The PNG takes the name's place: a link there is replaced, never written through, so a link to a device
    // (one that takes every write and keeps none) neither fakes a saved shot nor gets the bytes.
    [Fact]
    public void Screenshot_OverALinkToADevice_PutsTheWholePngInTheLinksPlace()
    {
        var shot = Path.Combine(_dataDir, "x.png");
        File.CreateSymbolicLink(shot, "/dev/full");

        var (exit, output) = ExecutableRun.StartOnVirtualScreen(_dataDir, "--frames", "3", "--screenshot", shot);

        Assert.True(exit == 0, output);
        Assert.Contains($"Screenshot saved to {shot}.", output, StringComparison.Ordinal);
        Assert.Null(new FileInfo(shot).LinkTarget);
        Assert.Equal(1280, Screenshot.Load(shot).Width);
        Assert.Equal(["x.png"], Directory.GetFiles(_dataDir, "*.png").Select(Path.GetFileName));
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

    // The window opens, hidden, while the command line is read: a run that stops there must answer just as a
    // headless one does, and close that window without a frame in it.
    [Theory]
    [InlineData(1, "--frames takes a whole number from 0 to 2147483647, not 'abc'.", "--frames", "abc")]
    [InlineData(1, "--autoplay plays the gameplay scene; leave --scene off.", "--autoplay", "2", "--scene", "sandbox")]
    [InlineData(2, "Unknown scene 'nowhere'.", "--scene", "nowhere", "--frames", "3")]
    [InlineData(0, "--data-dir <PATH>", "--frames", "3", "--help")]
    public void OnAScreen_ARunThatStopsAtItsCommandLine_AnswersAndDrawsNoFrame(int code, string answer, params string[] args)
    {
        var (exit, output) = ExecutableRun.StartOnVirtualScreen(_dataDir, args);

        Assert.True(exit == code, output);
        Assert.Contains(answer, output, StringComparison.Ordinal);
        Assert.DoesNotContain("First frame drawn", output, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", output, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);
}
