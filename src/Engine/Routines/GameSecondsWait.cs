namespace CashRoute.Engine.Routines;

/// <summary>Yielded by a routine to wait a number of game seconds (paused time does not count).</summary>
public sealed class GameSecondsWait(float seconds)
{
    /// <summary>The wait in game seconds.</summary>
    public float Seconds { get; } = seconds;
}
