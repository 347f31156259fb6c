/*
 * Runs the program without a window to its end and checks exit codes, printed lines and the files
 * left in the data folder. Exit code 0 stands for a completed run or a won level, 1 for autoplay
 * cut short and 2 for an unknown scene. Each test gets its own temporary folder, deleted
 * afterwards by Dispose.
 */
namespace CashRoute.Tests;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("cashroute-exe-").FullName;

    [Fact]
    public void Headless_WithFrames_RunsThemAndWritesTheProfile()
    {
        var (exit, output) = ExecutableRun.Start(_dataDir, "--headless", "--frames", "30");

        Assert.True(exit == 0, output);
        Assert.Contains("Ran 30 frames headless.", output, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(_dataDir, "settings.db")));
        Assert.Contains("Ran 30 frames headless.", File.ReadAllText(Path.Combine(_dataDir, "cashroute.log")), StringComparison.Ordinal);
    }

    [Fact]
    public void UnknownScene_ExitsWithTwoAndListsTheScenes()
    {
        var (exit, output) = ExecutableRun.Start(_dataDir, "--headless", "--frames", "1", "--scene", "moon");

        Assert.Equal(2, exit);
        // Single throws unless exactly one line matches, so the message must appear once, with the
        // scene names on that same line.
        var line = output.Split('\n').Single(l => l.Contains("Unknown scene 'moon'. Scenes: ", StringComparison.Ordinal));
        Assert.Contains("sandbox", line, StringComparison.Ordinal);
        Assert.Contains("demo", line, StringComparison.Ordinal);
    }

    [Fact]
    public void Autoplay_LevelWon_ExitsZeroWithASummaryLine()
    {
        var (exit, output) = ExecutableRun.Start(_dataDir, "--headless", "--autoplay", "1");

        Assert.True(exit == 0, output);
        // Only the level and outcome are fixed; seconds and frames may be any whole number.
        Assert.Matches(@"Autoplay: level 1 Won with \d+ s left after \d+ frames\.", output);
    }

    [Fact]
    public void Autoplay_CutShortByFrames_ExitsOneAndSaysSo()
    {
        // The 30 frame limit ends the run before level 1 is won or lost.
        var (exit, output) = ExecutableRun.Start(_dataDir, "--headless", "--autoplay", "1", "--frames", "30");

        Assert.True(exit == 1, output);
        Assert.Contains("Autoplay: level 1 stopped before an outcome", output, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);
}
