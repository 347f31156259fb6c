namespace CashRoute.Engine.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain and release, in seconds (sustain is a level 0..1). Decay and release fall in a
/// curve that reaches exactly zero, so notes end without a click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked or struck note: instant attack, falling away.</summary>
    public static Envelope Pluck { get; } = new(0.002f, 0.25f, 0f, 0.02f);

    /// <summary>A held note: short attack, full sustain, short release.</summary>
    public static Envelope Held { get; } = new(0.01f, 0f, 1f, 0.05f);

    /// <summary>A struck sound that dies away over a given time.</summary>
    public static Envelope Strike(float decay) => new(0.002f, decay, 0f, 0.01f);

    /// <summary>Seconds from note on until silence, for a note held for a gate time.</summary>
    public float Length(float gate) => Math.Max(gate, 0f) + Math.Max(Release, 0f);

    /// <summary>The level, 0..1, a time after note on, for a note held for a gate time.</summary>
    public float Level(float time, float gate)
    {
        if (time < 0f)
        {
            return 0f;
        }

        if (time < gate)
        {
            return HeldLevel(time);
        }

        var release = Math.Max(Release, 0f);
        if (release <= 0f || time >= gate + release)
        {
            return 0f;
        }

        return HeldLevel(gate) * Fall((time - gate) / release);
    }

    // From 1 at x = 0 to exactly 0 at x = 1, dropping fast at first like a real decay.
    private static float Fall(float x) => MathF.Exp(-4f * x) * (1f - x);

    private float HeldLevel(float time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }

        var since = time - Math.Max(Attack, 0f);
        if (Decay <= 0f || since >= Decay)
        {
            return Sustain;
        }

        return Sustain + ((1f - Sustain) * Fall(since / Decay));
    }
}
