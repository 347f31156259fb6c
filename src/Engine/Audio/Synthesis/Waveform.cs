namespace CashRoute.Engine.Audio.Synthesis;

/// <summary>The shape an oscillator repeats.</summary>
public enum Waveform
{
    /// <summary>A pure tone.</summary>
    Sine,

    /// <summary>Hollow and buzzy: odd harmonics.</summary>
    Square,

    /// <summary>Bright and brassy: every harmonic.</summary>
    Saw,

    /// <summary>Soft and flute-like: weak odd harmonics.</summary>
    Triangle,

    /// <summary>Random values, drawn anew each cycle of the frequency (every sample when the frequency is 0).</summary>
    Noise,
}
