namespace CashRoute.Engine.Audio.Synthesis;

/// <summary>One note for a <see cref="SynthBuffer"/>: a waveform at a frequency, held for a gate time, shaped by an envelope.</summary>
public readonly record struct Tone(Waveform Waveform, float Frequency, float Gate, float Amplitude = 0.5f)
{
    /// <summary>The note's loudness over time.</summary>
    public Envelope Envelope { get; init; } = Envelope.Pluck;

    /// <summary>When above 0, the frequency glides (evenly in pitch) to this by the end of the note.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Where in its cycle the oscillator starts, 0..1.</summary>
    public float Phase { get; init; }

    /// <summary>Seconds from note on until silence.</summary>
    public float Length => Envelope.Length(Gate);
}
