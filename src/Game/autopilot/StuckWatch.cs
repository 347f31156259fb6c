namespace CashRoute.Game.Autopilot;

/// <summary>Notices a leg that has stopped getting on: no gain in its progress over a spell of game time.</summary>
internal sealed class StuckWatch
{
    private readonly float _spell;
    private readonly float _gain;
    private float _best = float.MinValue;
    private float _since;

    public StuckWatch(float spell = 4f, float gain = 0.5f)
    {
        _spell = spell;
        _gain = gain;
    }

    /// <summary>Starts watching afresh (a new leg, or after a back-off).</summary>
    public void Reset()
    {
        _best = float.MinValue;
        _since = 0f;
    }

    /// <summary>Takes this frame's progress; true when it has not grown enough for the whole spell.</summary>
    public bool Stalled(float progress, float dt, bool waiting)
    {
        // Waiting on purpose starts the spell over; so does a fresh best.
        if (waiting || _best == float.MinValue || progress >= _best + _gain)
        {
            _best = progress;
            _since = 0f;
            return false;
        }

        _since += dt;
        return _since >= _spell;
    }
}
