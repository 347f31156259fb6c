/*
 * Checks the log file written by FileLogSink: lines from two sinks on one file stay whole, a
 * message of several lines gets one timestamp, and writes after disposal are dropped. Tests write
 * into a temporary folder, read the file back and judge its lines. The folder is deleted through
 * Dispose, so sinks are closed within the tests themselves.
 */
using CashRoute.Engine.Diagnostics;
using CashRoute.Testing;

namespace CashRoute.Engine.Tests.Diagnostics;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder _folder = new();

    [Fact]
    public void Write_FromTwoSinksOnOneFile_KeepsEveryLineWhole()
    {
        // Lines longer than any write buffer, from two handles that each opened the file at its old end.
        const int LinesEach = 200;
        var path = _folder.Combine("shared.log");
        File.WriteAllText(path, "earlier run\n");
        using var a = new FileLogSink(path);
        using var b = new FileLogSink(path);

        Parallel.Invoke(
            () => WriteMany(a, 'a', LinesEach),
            () => WriteMany(b, 'b', LinesEach));

        // Both sinks are still open here, so lines must reach the file without waiting for
        // disposal, and the file must be open to other readers.
        var lines = File.ReadAllLines(path);
        Assert.Equal("earlier run", lines[0]);
        Assert.Equal(2 * LinesEach, lines.Length - 1);
        foreach (var line in lines.Skip(1))
        {
            // Skips the timestamp and the six characters of " INFO ". What remains must be 6000
            // copies of one letter; a mix or another length means two writes ran into each other.
            var message = line[(line.IndexOf(" INFO ", StringComparison.Ordinal) + 6)..];
            Assert.True(message.Length == 6000 && message.All(c => c == message[0]), $"garbled line: {line[..Math.Min(line.Length, 80)]}…");
        }

        Assert.Equal(LinesEach, lines.Count(l => l.EndsWith('a')));
    }

    [Fact]
    public void Write_AMessageOfSeveralLines_KeepsThemTogetherAfterOneTimestamp()
    {
        var path = _folder.Combine("multi.log");
        using (var sink = new FileLogSink(path))
        {
            sink.Write(LogLevel.Error, "Boom" + Environment.NewLine + "   at Somewhere()");
            sink.Write(LogLevel.Info, "next");
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.EndsWith(" ERROR Boom", lines[0], StringComparison.Ordinal);
        // An exact match, since a continuation line carries no timestamp or level. The sink itself
        // leaves line breaks in.
        Assert.Equal("   at Somewhere()", lines[1]);
        Assert.EndsWith(" INFO next", lines[2], StringComparison.Ordinal);
    }

    [Fact]
    public void Write_AfterDispose_IsIgnored()
    {
        var path = _folder.Combine("closed.log");
        var sink = new FileLogSink(path);
        sink.Write(LogLevel.Info, "kept");
        sink.Dispose();

        // Must neither throw nor reopen the file; the single line below is the one written before
        // disposal.
        sink.Write(LogLevel.Info, "dropped");

        Assert.Single(File.ReadAllLines(path));
    }

    private static void WriteMany(FileLogSink sink, char mark, int count)
    {
        var message = new string(mark, 6000);
        for (var i = 0; i < count; i++)
        {
            sink.Write(LogLevel.Info, message);
        }
    }

    public void Dispose() => _folder.Dispose();
}
