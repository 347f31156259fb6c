/*
 * Checks that text from outside cannot break up or disguise log output. Escape is tested directly,
 * then through a Log with file, console and memory sinks attached, and Printable is tested for its
 * length limit. Control characters must come out as visible escapes, while the line breaks of a
 * stack trace are kept. Tests that need a file use the temporary folder, which Dispose removes.
 */
using CashRoute.Engine.Diagnostics;
using CashRoute.Testing;

namespace CashRoute.Engine.Tests.Diagnostics;

public sealed class LogTextTests : IDisposable
{
    /// <summary>
    /// A line break followed by text shaped like a log entry: written raw, it would read as a
    /// separate error line.
    /// </summary>
    private const string Forged = "blue\n2027-01-04T00:00:00.000Z ERROR forged";

    private readonly TempFolder _folder = new();

    [Theory]
    [InlineData("plain words", "plain words")]
    [InlineData(Forged, "blue\\n2027-01-04T00:00:00.000Z ERROR forged")]
    [InlineData("a\r\nb\tc", "a\\r\\nb\\tc")]
    [InlineData("\u001b[2J\u0007bell", "\\u001B[2J\\u0007bell")]
    [InlineData("del\u007f c1\u009b sep\u2028par\u2029", "del\\u007F c1\\u009B sep\\u2028par\\u2029")]
    [InlineData("été ✓ 日本", "été ✓ 日本")]
    public void Escape_EachKindOfCharacter_ShowsControlsAsEscapesAndKeepsTheRest(string text, string expected) =>
        Assert.Equal(expected, LogText.Escape(text));

    [Fact]
    public void Write_AMessageQuotingALineBreakAndADate_StaysOneLineInTheFile()
    {
        var path = _folder.Combine("cashroute.log");
        var log = new Log();
        // The block closes the sink before the file is read.
        using (var sink = new FileLogSink(path))
        {
            log.Attach(sink);
            log.Info($"Remote value: {Forged}");
            log.Info("next");
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith(" INFO Remote value: blue\\n2027-01-04T00:00:00.000Z ERROR forged", lines[0], StringComparison.Ordinal);
        Assert.EndsWith(" INFO next", lines[1], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(LogLevel.Info)]
    [InlineData(LogLevel.Error)]
    public void Write_AMessageWithEscapeAndBell_ReachesTheConsoleEscaped(LogLevel level)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var log = new Log();
        log.Attach(new ConsoleLogSink(output, errors));

        log.Write(level, "name \u001b]0;owned\u0007 \u001b[31mred");

        // Joined so that the test holds whichever writer the level is sent to.
        var written = output.ToString() + errors.ToString();
        Assert.DoesNotContain('\u001b', written);
        Assert.DoesNotContain('\u0007', written);
        Assert.Contains("name \\u001B]0;owned\\u0007 \\u001B[31mred", written, StringComparison.Ordinal);
        Assert.Single(written.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Exception_WithALineBreakInItsMessage_KeepsTheMessageOnItsLineAndTheStackBelow()
    {
        var memory = new MemoryLogSink();
        var log = new Log();
        log.Attach(memory);

        // The exception is really thrown first, because one that never was has no stack trace to
        // log.
        log.Exception(Thrown(new InvalidOperationException(Forged)), "Loading");

        var lines = Assert.Single(memory.Messages).Split(Environment.NewLine);
        Assert.Equal("Loading: InvalidOperationException: blue\\n2027-01-04T00:00:00.000Z ERROR forged", lines[0]);
        Assert.True(lines.Length > 1, "the stack trace is missing");
        Assert.All(lines[1..], l => Assert.StartsWith("   at ", l, StringComparison.Ordinal));
    }

    /// <summary>
    /// The mark gives the full length, not the number removed: 201 characters show the first 200
    /// and "201 characters in all". A text of exactly the limit is left unmarked.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(LogText.MaxLength, "")]
    [InlineData(LogText.MaxLength + 1, "… [cut, 201 characters in all]")]
    [InlineData(10_000, "… [cut, 10000 characters in all]")]
    public void Printable_OfATextOfSomeLength_KeepsAtMostTheLimitAndMarksACut(int length, string mark)
    {
        var text = new string('v', length);

        var shown = LogText.Printable(text);

        Assert.Equal(new string('v', Math.Min(length, LogText.MaxLength)) + mark, shown);
    }

    [Fact]
    public void Printable_WhenTheCutFallsInsideAPair_KeepsTheWholeCharacterOut()
    {
        // The emoji takes two chars, at indexes MaxLength − 1 and MaxLength, so a cut at the limit
        // would leave half a pair. The text must end one char earlier instead.
        var text = new string('v', LogText.MaxLength - 1) + "😀" + new string('v', 10);

        var shown = LogText.Printable(text);

        Assert.StartsWith(new string('v', LogText.MaxLength - 1) + "…", shown, StringComparison.Ordinal);
    }

    [Fact]
    public void Printable_OfNull_IsEmpty() => Assert.Equal("", LogText.Printable(null));

    public void Dispose() => _folder.Dispose();

    private static Exception Thrown(Exception exception)
    {
        try
        {
            throw exception;
        }
        catch (Exception caught)
        {
            return caught;
        }
    }
}
