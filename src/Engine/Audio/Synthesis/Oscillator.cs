using System.Buffers;

namespace CashRoute.Engine.Audio.Synthesis;

/// <summary>
/// A phase-accumulating oscillator. Square and saw are band-limited at their jumps (polynomial steps), so
/// high notes do not alias into harsh whistles; noise is repeatable for a seed.
/// </summary>
public struct Oscillator
{
    private const float Tau = 2f * MathF.PI;

    private readonly Waveform _waveform;
    private Random32 _random;
    private double _phase;
    private float _held;

    /// <summary>Makes an oscillator starting at a phase (0..1 of a cycle); the seed drives noise.</summary>
    public Oscillator(Waveform waveform, float phase = 0f, uint seed = 1)
    {
        _waveform = waveform;
        _phase = phase - Math.Floor(phase);
        _random = new Random32(seed);
        _held = _random.NextSigned();
    }

    /// <summary>The naive shape at a phase (any real; only its fraction counts), −1..1; noise gives 0.</summary>
    public static float Shape(Waveform waveform, double phase)
    {
        var t = (float)(phase - Math.Floor(phase));
        return waveform switch
        {
            Waveform.Sine => MathF.Sin(Tau * t),
            Waveform.Square => t < 0.5f ? 1f : -1f,
            Waveform.Saw => (2f * t) - 1f,
            Waveform.Triangle => 1f - (4f * MathF.Abs(t - 0.5f)),
            _ => 0f,
        };
    }

    /// <summary>Fills samples from here on, the frequency multiplied by <paramref name="glide"/> after each one.</summary>
    public void Fill(Span<float> into, float frequency, float glide, int sampleRate)
    {
        var buffer = ArrayPool<float>.Shared.Rent(into.Length);
        Fill(buffer, 0, into.Length, frequency, glide, sampleRate);
        buffer.AsSpan(0, into.Length).CopyTo(into);
        ArrayPool<float>.Shared.Return(buffer);
    }

    // Two plain loops over arrays, state in locals, the waveform chosen once rather than per sample: this
    // runs for every sample of every note and has to stay quick even in unoptimised builds.
    internal void Fill(float[] into, int start, int count, float frequency, float glide, int sampleRate)
    {
        var phases = ArrayPool<float>.Shared.Rent(count);
        var dt0 = frequency > 0f ? Math.Min((double)frequency / sampleRate, 0.5) : 0.0;
        _phase = Phases(phases, count, _phase, dt0, glide);
        var end = start + count;
        switch (_waveform)
        {
            case Waveform.Sine:
                for (var n = start; n < end; n++)
                {
                    into[n] = MathF.Sin(Tau * phases[n - start]);
                }

                break;
            case Waveform.Triangle:
                for (var n = start; n < end; n++)
                {
                    var x = phases[n - start] - 0.5f;
                    into[n] = 1f - (4f * (x < 0f ? -x : x));
                }

                break;
            case Waveform.Square:
            case Waveform.Saw:
                BandLimited(into, start, count, phases, dt0, glide);
                break;
            default:
                Noise(into, start, count, phases, dt0);
                break;
        }

        ArrayPool<float>.Shared.Return(phases);
    }

    /// <summary>Writes each sample's phase and returns the phase after the last.</summary>
    private static double Phases(float[] phases, int count, double phase, double dt, double glide)
    {
        for (var n = 0; n < count; n++)
        {
            phases[n] = (float)phase;
            phase += dt;
            if (phase >= 1.0)
            {
                phase -= 1.0;
            }

            dt *= glide;
            if (dt > 0.5)
            {
                dt = 0.5;
            }
        }

        return phase;
    }

    private readonly void BandLimited(float[] into, int start, int count, float[] phases, double dt, double glide)
    {
        var square = _waveform == Waveform.Square;
        for (var n = 0; n < count; n++)
        {
            double t = phases[n];
            var value = square ? (t < 0.5 ? 1f : -1f) : (float)((2.0 * t) - 1.0);
            if (t < dt || t > 1.0 - dt)
            {
                value += square ? Blep(t, dt) : -Blep(t, dt);
            }
            else if (square && t > 0.5 - dt && t < 0.5 + dt)
            {
                value -= Blep(t + 0.5, dt);
            }

            into[start + n] = value;
            dt *= glide;
        }
    }

    /// <summary>Holds a random value, drawing anew each time the phase wraps round, or every sample without a frequency.</summary>
    private void Noise(float[] into, int start, int count, float[] phases, double dt)
    {
        var held = _held;
        var random = _random;
        var previous = count > 0 ? phases[0] : 0f;
        for (var n = 0; n < count; n++)
        {
            var phase = phases[n];
            if (dt <= 0.0 || phase < previous)
            {
                held = random.NextSigned();
            }

            previous = phase;
            into[start + n] = held;
        }

        _held = held;
        _random = random;
    }

    /// <summary>The step correction around a jump at phase 0 (or 1), for a phase taken modulo 1.</summary>
    private static float Blep(double t, double dt)
    {
        t -= Math.Floor(t);
        if (t < dt)
        {
            var x = t / dt;
            return (float)(x + x - (x * x) - 1.0);
        }

        if (t > 1.0 - dt)
        {
            var x = (t - 1.0) / dt;
            return (float)((x * x) + x + x + 1.0);
        }

        return 0f;
    }
}
