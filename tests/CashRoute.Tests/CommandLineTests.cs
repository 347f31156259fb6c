/*
 * Starts the game through ExecutableRun.Start with one set of arguments per case and judges it by
 * its exit code and printed output alone. Refused arguments must give 1, an unknown scene name 2
 * and the help 0. The expected messages are literal text, so rewording one in the game, or
 * changing a limit it quotes, means changing it here too. The cases share no state: xUnit builds a
 * new instance for each, which makes its own temporary data folder and deletes it in Dispose.
 */
namespace CashRoute.Tests;

/// <summary>Arguments that cannot work are refused before the run, with one line that says why and exit code 1.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("cashroute-cli-").FullName;

    /// <summary>
    /// 2147483648 is one more than an int can hold, so it must be refused like a word and not wrap
    /// to a negative count.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("99999999999")]
    [InlineData("2147483648")]
    [InlineData("-3")]
    [InlineData("1.5")]
    [InlineData("")]
    public void Frames_WhenNotACount_ExitsOneWithOneLineNamingTheValue(string value)
    {
        var (exit, output) = ExecutableRun.Start(_dataDir, "--headless", "--frames", value);

        Assert.Equal(1, exit);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Comparing the whole list fixes the order and the number of lines, so a stray log line or
        // a stack trace fails the test as well.
        Assert.Equal([$"--frames takes a whole number from 0 to 2147483647, not '{value}'.", "Run with --help to list the options."], lines);
    }

    /// <summary>
    /// 0 and 11 lie just outside the accepted range of 1 to 10, one on each side.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("11")]
    [InlineData("-1")]
    [InlineData("two")]
    public void Autoplay_WhenNotALevel_ExitsOneWithOneLineNamingTheValue(string value)
    {
        var (exit, output) = ExecutableRun.Start(_dataDir, "--headless", "--autoplay", value);

        Assert.Equal(1, exit);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal([$"--autoplay takes a whole number from 1 to 10, not '{value}'.", "Run with --help to list the options."], lines);
    }

    [Fact]
    public void Autoplay_WithAScene_ExitsOneBeforeTheRun()
    {
        // Level 3 is valid by itself, so the refusal has to come from combining it with a scene.
        var (exit, output) = ExecutableRun.Start(_dataDir, "--headless", "--autoplay", "3", "--scene", "sandbox");

        Assert.Equal(1, exit);
        Assert.Contains("--autoplay plays the gameplay scene; leave --scene off.", output, StringComparison.Ordinal);
        Assert.DoesNotContain("CashRoute started", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// An option without its value, an unknown option, and an option given twice with values that
    /// are each valid.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--bogus")]
    [InlineData("--frames", "3", "--frames", "4")]
    public void BadArguments_ExitOneWithAMessageAndNoStackTrace(params string[] args)
    {
        var (exit, output) = ExecutableRun.Start(_dataDir, ["--headless", .. args]);

        Assert.Equal(1, exit);
        // The three mistakes are worded differently, so only the closing pointer to the help is
        // common to check.
        Assert.Contains("Run with --help", output, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", output, StringComparison.Ordinal);
    }

    // Arguments are never read from a file: "@name" is one more argument and refused at once, so a FIFO cannot
    // hang the start and a file of options cannot sneak them in.
    [Theory]
    [InlineData("fifo")]
    [InlineData("options.rsp")]
    public void ResponseFile_IsNotRead_ExitsOneWithOneLineNamingTheArgument(string name)
    {
        var file = Path.Combine(_dataDir, name);
        if (name == "fifo")
        {
            // Opening a named pipe for reading blocks until something writes to it, and nothing
            // here does. The mkfifo command must be on the path, or this case fails before the
            // game starts.
            using var make = System.Diagnostics.Process.Start("mkfifo", [file]);
            make.WaitForExit();
            Assert.Equal(0, make.ExitCode);
        }
        else
        {
            // These options would be accepted on the command line, so reading them from the file
            // would end in exit code 0 and fail the check below.
            File.WriteAllLines(file, ["--frames", "0"]);
        }

        var (exit, output) = ExecutableRun.Start(_dataDir, "--headless", "@" + file);

        Assert.True(exit == 1, output);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal([$"Unrecognized command or argument '@{file}'.", "Run with --help to list the options."], lines);
    }

    // What the command line said comes back escaped and cut: it can neither forge a line of its own nor send the
    // terminal commands, however long it is. Each answer is one line (and the pointer to the help after a mistake).
    [Theory]
    [InlineData(2, "Unknown scene 'a\\nb\\u001B[31mred\\u0007'. Scenes: mainmenu,", "--headless", "--scene", "a\nb\u001b[31mred\u0007")]
    [InlineData(2, "Unknown scene 'ssssssssss", "--headless", "--scene", "{long}")]
    [InlineData(1, "--frames takes a whole number from 0 to 2147483647, not '1\\u001B[2J\\nX'.", "--headless", "--frames", "1\u001b[2J\nX")]
    [InlineData(1, "Unrecognized command or argument 'ssssssssss", "--headless", "{long}")]
    public void Answer_ToOutsideText_ShowsItEscapedAndCutOnOneLine(int code, string shown, params string[] args)
    {
        // "{long}" stands for a name far longer than any line should carry.
        var (exit, output) = ExecutableRun.Start(_dataDir, [.. args.Select(a => a == "{long}" ? new string('s', 100_000) : a)]);

        Assert.True(exit == code, output);
        // Entries are not trimmed here, as trimming could strip a control character from the end
        // of a line before the check for them. An unescaped line break in the argument would leave
        // two lines and fail Assert.Single.
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => !l.StartsWith("Run with --help", StringComparison.Ordinal)).ToList();
        var line = Assert.Single(lines);
        Assert.Contains(shown, line, StringComparison.Ordinal);
        Assert.DoesNotContain(line, c => char.IsControl(c) && c != '\r');
        // The 100,000-character name must be cut to pass; 400 leaves room for the message around
        // it.
        Assert.True(line.Length < 400, $"a line of {line.Length} characters");
    }

    /// <summary>
    /// "/new/" counts as a folder by its trailing slash, though nothing exists there.
    /// </summary>
    [Theory]
    [InlineData("", "is a folder")]
    [InlineData("/new/", "is a folder")]
    [InlineData("/missing/shot.png", "does not exist")]
    [InlineData("/shot.jpg", "must end in .png")]
    [InlineData("/shot", "must end in .png")]
    public void Screenshot_WhenThePathCannotTakeAPng_ExitsOneBeforeTheRun(string underDataDir, string reason)
    {
        var (exit, output) = ExecutableRun.Start(_dataDir, "--frames", "1", "--screenshot", _dataDir + underDataDir);

        Assert.True(exit == 1, output);
        Assert.Contains(reason, output, StringComparison.Ordinal);
        Assert.DoesNotContain("CashRoute started", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_ListsEveryOption()
    {
        var (exit, output) = ExecutableRun.Start(_dataDir, "--help");

        Assert.Equal(0, exit);
        // The value placeholders are part of the match, so renaming one in the help fails this
        // test.
        foreach (var option in new[] { "--headless", "--frames <N>", "--data-dir <PATH>", "--scene <NAME>", "--screenshot <FILE>", "--autoplay <N>" })
        {
            Assert.Contains(option, output, StringComparison.Ordinal);
        }
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);
}
