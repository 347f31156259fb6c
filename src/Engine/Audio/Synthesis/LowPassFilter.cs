namespace CashRoute.Engine.Audio.Synthesis;

/// <summary>A one-pole low-pass filter: softens what lies above the cutoff (6 dB per octave).</summary>
public struct LowPassFilter(float cutoff, int sampleRate)
{
    private readonly float _k = Coefficient(cutoff, sampleRate);
    private float _state;

    /// <summary>Filters one sample.</summary>
    public float Process(float input)
    {
        _state += _k * (input - _state);
        return _state;
    }

    internal static float Coefficient(float cutoff, int sampleRate) =>
        1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 1f, sampleRate / 2f) / sampleRate);
}
