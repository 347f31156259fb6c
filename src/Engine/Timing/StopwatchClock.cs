using System.Diagnostics;

namespace CashRoute.Engine.Timing;

/// <summary>The wall clock of a real run.</summary>
public sealed class StopwatchClock : IRealTimeClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    /// <inheritdoc />
    public double Seconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}
