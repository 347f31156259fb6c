namespace CashRoute.Engine.Audio.Synthesis;

/// <summary>A one-pole high-pass filter: thins out what lies below the cutoff (6 dB per octave).</summary>
public struct HighPassFilter(float cutoff, int sampleRate)
{
    private LowPassFilter _low = new(cutoff, sampleRate);

    /// <summary>Filters one sample.</summary>
    public float Process(float input) => input - _low.Process(input);
}
