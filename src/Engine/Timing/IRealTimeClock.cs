namespace CashRoute.Engine.Timing;

/// <summary>An unscaled clock counting seconds since start-up.</summary>
public interface IRealTimeClock
{
    /// <summary>Seconds since the clock started.</summary>
    double Seconds { get; }
}
