namespace CashRoute.Engine.Timing;

/// <summary>A clock moved by hand, so headless runs and tests are repeatable.</summary>
public sealed class ManualClock : IRealTimeClock
{
    /// <inheritdoc />
    public double Seconds { get; private set; }

    /// <summary>Moves the clock forward.</summary>
    public void Advance(double seconds) => Seconds += Math.Max(0, seconds);
}
