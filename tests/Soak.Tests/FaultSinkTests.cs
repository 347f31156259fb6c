/*
 * Feeds log lines and exceptions to a FaultSink, then reads back its counters and kept faults. The
 * sink stamps each fault with the Frame and Station it holds at that moment, so tests that look at
 * the stamps set both before writing.
 */
using CashRoute.Engine.Diagnostics;

namespace CashRoute.Soak.Tests;

public sealed class FaultSinkTests
{
    [Fact]
    public void Errors_AreStampedWithTheirFrameAndStation_AndOnlyTheFirstFewOfAKindAreKept()
    {
        var sink = new FaultSink();
        var drive = new Station("gameplay", 4, true);
        for (var frame = 0; frame < 10; frame++)
        {
            sink.Frame = frame;
            // The frame number and the stack line are all that could vary, and the sink masks
            // digits and compares first lines only, so the ten writes share one kind and three are
            // kept.
            sink.Station = drive;
            // Numbers differ, the kind does not.
            sink.Write(LogLevel.Error, $"OnFrame of Wheel on 'Wheel {frame}': NullReferenceException\n   at Stack.Line()");
        }

        sink.Frame = 20;
        // A new kind has its own allowance, so this is kept although the first kind is full.
        sink.Write(LogLevel.Error, "Scene 'moon' is not registered; load ignored.");

        Assert.Equal(11, sink.Errors);
        Assert.Equal([0L, 1L, 2L, 20L], sink.Faults.Select(f => f.Frame));
        Assert.All(sink.Faults.Take(3), f => Assert.Equal(drive, f.Station));
        Assert.Equal("OnFrame of Wheel on 'Wheel 1': NullReferenceException", sink.Faults[1].Headline);
    }

    [Fact]
    public void WarningsAndInfo_AreCountedApartFromErrors_WarningsByKind()
    {
        var sink = new FaultSink();
        sink.Write(LogLevel.Info, "Scene 'mainmenu' loaded.");
        sink.Write(LogLevel.Warning, "LevelSelection: there is no level 0 (1 to 10).");
        sink.Write(LogLevel.Warning, "LevelSelection: there is no level 12 (1 to 10).");

        Assert.Equal((0, 2), (sink.Errors, sink.Warnings));
        Assert.Empty(sink.Faults);
        // Each run of digits becomes one '#', so levels 0 and 12 both give "no level # (# to #)".
        Assert.Equal(2, Assert.Single(sink.WarningKinds).Value);
    }

    [Fact]
    public void Exception_IsKeptAsAnExceptionWithItsStack()
    {
        var sink = new FaultSink { Frame = 5, Station = new Station("levels") };
        try
        {
            // Thrown, not just created, because only a throw fills in the stack that the last
            // assertion searches.
            throw new InvalidOperationException("boom");
        }
        catch (InvalidOperationException ex)
        {
            sink.Exception(ex);
        }

        var fault = Assert.Single(sink.Faults);
        Assert.True(fault.IsException);
        Assert.Equal((5L, "levels"), (fault.Frame, fault.Station.ToString()));
        Assert.Equal("System.InvalidOperationException: boom", fault.Headline);
        Assert.Contains(nameof(Exception_IsKeptAsAnExceptionWithItsStack), fault.Message, StringComparison.Ordinal);
    }
}
