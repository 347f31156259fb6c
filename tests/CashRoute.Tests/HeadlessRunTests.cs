/*
 * Runs the built executable without a window as a child process and judges it by its exit code and
 * printed text. ExecutableRun joins standard output and standard error into one string, so the
 * tests search for lines and do not rely on where they stand. The codes pinned here are 0 for a
 * finished run or a won level, 1 for an autoplay cut short and 2 for an unknown scene.
 */
namespace CashRoute.Tests;

public sealed class HeadlessRunTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every theory row gets its own folder,
    /// which Dispose removes.
    /// </summary>
    private readonly string _dataDir = Directory.CreateTempSubdirectory("cashroute-exe-").FullName;

    [Fact]
    public void Headless_WithFrames_RunsThemAndWritesTheProfile()
    {
        var (exit, output) = ExecutableRun.Start(_dataDir, "--headless", "--frames", "30");

        // Passing the output as the message shows what the child printed when the code is wrong,
        // which Assert.Equal would not.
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
        var line = output.Split('\n').Single(l => l.Contains("Unknown scene 'moon'. Scenes: ", StringComparison.Ordinal));
        Assert.Contains("sandbox", line, StringComparison.Ordinal);
        Assert.Contains("demo", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// The scene argument holds real control characters, while the doubled backslashes in the
    /// expected echo stand for literal text: a newline must come back as a backslash and an n.
    /// </summary>
    [Theory]
    [InlineData("\u001b]0;owned\u0007\u001b[31mred", "Unknown scene '\\u001B]0;owned\\u0007\\u001B[31mred'.")]
    [InlineData("moon\n2027-01-04T00:00:00.000Z ERROR forged", "Unknown scene 'moon\\n2027-01-04T00:00:00.000Z ERROR forged'.")]
    public void UnknownScene_NamedWithControlCharacters_EchoesThemEscapedOnOneLine(string scene, string echo)
    {
        var (exit, output) = ExecutableRun.Start(_dataDir, "--headless", "--frames", "1", "--scene", scene);

        Assert.Equal(2, exit);
        // A raw newline would split the echo over two lines, and then no single line would contain
        // it.
        Assert.Single(output.Split('\n'), l => l.Contains(echo, StringComparison.Ordinal));
        Assert.DoesNotContain(output, c => c is '\u001b' or '\u0007');
        Assert.DoesNotContain(output.Split('\n'), l => l.StartsWith("2027-01-04T00:00:00.000Z", StringComparison.Ordinal));
    }

    [Fact]
    public void UnknownScene_WithAVeryLongName_EchoesItCut()
    {
        var (exit, output) = ExecutableRun.Start(_dataDir, "--headless", "--frames", "1", "--scene", new string('s', 10_000));

        Assert.Equal(2, exit);
        var line = output.Split('\n').Single(l => l.Contains("Unknown scene ", StringComparison.Ordinal));
        // Of the 10,000 characters the first 200 are echoed, followed by the full length.
        Assert.Contains($"'{new string('s', 200)}… [cut, 10000 characters in all]'.", line, StringComparison.Ordinal);
        Assert.True(line.Length < 1000, $"{line.Length} characters");
    }

    [Fact]
    public void Autoplay_LevelWon_ExitsZeroWithASummaryLine()
    {
        var (exit, output) = ExecutableRun.Start(_dataDir, "--headless", "--autoplay", "1");

        Assert.True(exit == 0, output);
        Assert.Matches(@"Autoplay: level 1 Won with \d+ s left after \d+ frames\.", output);
    }

    [Fact]
    public void Autoplay_CutShortByFrames_ExitsOneAndSaysSo()
    {
        // Thirty frames end the run before the level is won or lost.
        var (exit, output) = ExecutableRun.Start(_dataDir, "--headless", "--autoplay", "1", "--frames", "30");

        Assert.True(exit == 1, output);
        Assert.Contains("Autoplay: level 1 stopped before an outcome", output, StringComparison.Ordinal);
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);
}
