using System.Runtime;

namespace CashRoute.Tests;

/// <summary>What the start does ahead of knowing its run: guess whether a window is wanted, and hold back background collections.</summary>
public sealed class StartupTests
{
    // Only a guess to open the window early: a wrong "true" costs a window closed unshown, a wrong "false" the
    // time saved, never the run; the parse decides.
    [Theory]
    [InlineData(true)]
    [InlineData(true, "--frames", "2", "--data-dir", "/tmp/x")]
    [InlineData(true, "--scene", "sandbox", "--screenshot", "/tmp/shot.png")]
    [InlineData(false, "--headless")]
    [InlineData(false, "--frames", "3", "--headless")]
    [InlineData(false, "--headless:true")]
    [InlineData(false, "--help")]
    [InlineData(false, "-h")]
    [InlineData(false, "-?")]
    [InlineData(false, "--version")]
    [InlineData(false, "@more.rsp")]
    [InlineData(false, "[diagram]", "--frames", "2")]
    public void MayOpenWindow_GuessesFromTheArguments(bool expected, params string[] args)
    {
        Assert.Equal(expected, CommandLine.MayOpenWindow(args));
    }

    [Fact]
    public void StartupCollections_HoldsBackgroundCollectionsUntilReleasedOnce()
    {
        var before = GCSettings.LatencyMode;
        try
        {
            StartupCollections.Hold();
            Assert.Equal(GCLatencyMode.Batch, GCSettings.LatencyMode);

            StartupCollections.Release();
            Assert.Equal(before, GCSettings.LatencyMode);

            // A second release (the window run's boot after the start already let go) changes nothing.
            GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
            StartupCollections.Release();
            Assert.Equal(GCLatencyMode.SustainedLowLatency, GCSettings.LatencyMode);
        }
        finally
        {
            GCSettings.LatencyMode = before;
        }
    }
}
