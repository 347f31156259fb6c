namespace CashRoute.Engine.Timing;

/// <summary>
/// The real time a host's loop hands each frame. Game time starts at the first frame, which lasts 0 s, so
/// opening the window and building the first scene are not played; <see cref="Skip"/> leaves out a later
/// stall the same way (a scene load between two frames).
/// </summary>
public sealed class FrameClock(IRealTimeClock clock)
{
    private double? _last;

    /// <summary>Seconds since the previous frame began (0 for the first); call once as each frame begins.</summary>
    public float NextFrame()
    {
        var now = clock.Seconds;
        var seconds = _last is { } last ? now - last : 0.0;
        _last = now;
        return (float)seconds;
    }

    /// <summary>The time from the previous frame until now is not game time: the next frame counts from here.</summary>
    public void Skip()
    {
        if (_last is not null)
        {
            _last = clock.Seconds;
        }
    }
}
