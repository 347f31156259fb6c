using System.Buffers;

namespace CashRoute.Engine.Audio.Synthesis;

/// <summary>
/// A mono canvas to synthesise a clip on: add tones, mix layers, filter, echo, normalise, then make the clip.
/// A circular buffer wraps whatever runs past its end back to the start and filters across the seam, so it
/// loops without a click. Everything is repeatable for a seed.
/// </summary>
public sealed class SynthBuffer
{
    private const int ControlPeriod = 16;

    private readonly float[] _samples;
    private Random32 _random;

    /// <summary>Makes a silent buffer of a length in seconds; a circular one is meant to loop.</summary>
    public SynthBuffer(float seconds, int sampleRate = 44100, uint seed = 1, bool circular = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (!(seconds > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), "The length must be positive.");
        }

        SampleRate = sampleRate;
        Circular = circular;
        _samples = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
        _random = new Random32(seed);
    }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>True when the end wraps round to the start.</summary>
    public bool Circular { get; }

    /// <summary>Length in samples.</summary>
    public int Length => _samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Seconds => (float)_samples.Length / SampleRate;

    /// <summary>The samples, for recipes that draw their own waves.</summary>
    public Span<float> Samples => _samples;

    /// <summary>Adds a tone starting at a time in seconds.</summary>
    public SynthBuffer Add(Tone tone, float at)
    {
        var count = (int)MathF.Ceiling(tone.Length * SampleRate);
        if (count <= 0)
        {
            return this;
        }

        var wave = ArrayPool<float>.Shared.Rent(count);
        var seed = _random.NextUInt();
        var glide = tone.EndFrequency > 0f && tone.Frequency > 0f && count > 1
            ? MathF.Pow(tone.EndFrequency / tone.Frequency, 1f / count)
            : 1f;
        new Oscillator(tone.Waveform, tone.Phase, seed).Fill(wave, 0, count, tone.Frequency, glide, SampleRate);

        ApplyEnvelope(wave, count, tone);
        AddRange((int)MathF.Round(at * SampleRate), wave, count, 1f);
        ArrayPool<float>.Shared.Return(wave);
        return this;
    }

    /// <summary>Mixes another buffer of the same rate in at a gain, from its start at a time in seconds.</summary>
    public SynthBuffer Mix(SynthBuffer layer, float gain = 1f, float at = 0f)
    {
        CheckRate(layer);
        AddRange((int)MathF.Round(at * SampleRate), layer._samples, layer.Length, gain);
        return this;
    }

    /// <summary>Mixes a shorter layer in end to end, over and over, until this buffer is full.</summary>
    public SynthBuffer Tile(SynthBuffer layer, float gain = 1f)
    {
        CheckRate(layer);
        for (var start = 0; start < _samples.Length; start += layer.Length)
        {
            AddRange(start, layer._samples, Math.Min(layer.Length, _samples.Length - start), gain);
        }

        return this;
    }

    /// <summary>Softens everything above a cutoff frequency.</summary>
    public SynthBuffer LowPass(float cutoff) => OnePole(cutoff, highPass: false);

    /// <summary>Thins out everything below a cutoff frequency.</summary>
    public SynthBuffer HighPass(float cutoff) => OnePole(cutoff, highPass: true);

    /// <summary>Adds repeats of the sound, each a delay later and a feedback factor quieter.</summary>
    public SynthBuffer Echo(float delay, float feedback, int repeats = 3)
    {
        var offset = (int)MathF.Round(delay * SampleRate);
        if (offset <= 0 || repeats <= 0)
        {
            return this;
        }

        var dry = ArrayPool<float>.Shared.Rent(_samples.Length);
        Array.Copy(_samples, dry, _samples.Length);
        var gain = 1f;
        for (var r = 1; r <= repeats; r++)
        {
            gain *= feedback;
            AddRange(r * offset, dry, _samples.Length, gain);
        }

        ArrayPool<float>.Shared.Return(dry);
        return this;
    }

    /// <summary>Multiplies every sample by a factor.</summary>
    public SynthBuffer Scale(float factor)
    {
        Bulk.Scale(_samples, factor);
        return this;
    }

    /// <summary>Fades the last seconds to silence, so a cut-off tail does not click.</summary>
    public SynthBuffer FadeOut(float seconds)
    {
        var count = Math.Min(_samples.Length, (int)MathF.Round(seconds * SampleRate));
        for (var i = 0; i < count; i++)
        {
            _samples[_samples.Length - 1 - i] *= (float)i / count;
        }

        return this;
    }

    /// <summary>Scales so the loudest sample reaches a peak level (a silent buffer stays silent).</summary>
    public SynthBuffer Normalize(float peak = 0.9f)
    {
        var max = Bulk.MaxAbs(_samples);
        return max > 0f ? Scale(peak / max) : this;
    }

    /// <summary>Makes a mono clip of the buffer as it stands.</summary>
    public SoundClip ToClip(string name) => new(name, SampleRate, 1, _samples);

    private void CheckRate(SynthBuffer layer)
    {
        if (layer.SampleRate != SampleRate)
        {
            throw new ArgumentException("Layers must share the sample rate.", nameof(layer));
        }
    }

    private void ApplyEnvelope(float[] wave, int count, Tone tone)
    {
        // The envelope moves slowly: it is worked out every few samples and ramped in between.
        var envelope = tone.Envelope;
        var level = envelope.Level(0f, tone.Gate) * tone.Amplitude;
        for (var n = 0; n < count; n += ControlPeriod)
        {
            var next = envelope.Level((float)(n + ControlPeriod) / SampleRate, tone.Gate) * tone.Amplitude;
            var slope = (next - level) / ControlPeriod;
            var end = Math.Min(n + ControlPeriod, count);
            for (var i = n; i < end; i++)
            {
                wave[i] *= level;
                level += slope;
            }

            level = next;
        }
    }

    private SynthBuffer OnePole(float cutoff, bool highPass)
    {
        var k = LowPassFilter.Coefficient(cutoff, SampleRate);
        var samples = _samples;
        var low = 0f;
        if (Circular)
        {
            // Run in over the loop's end first so the start continues from it. The filter forgets by a
            // factor (1 − k) a sample, so twenty time constants leave nothing of where it began.
            var warmUp = Math.Min(samples.Length, (int)MathF.Ceiling(20f / k));
            for (var i = samples.Length - warmUp; i < samples.Length; i++)
            {
                low += k * (samples[i] - low);
            }
        }

        if (highPass)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                var x = samples[i];
                low += k * (x - low);
                samples[i] = x - low;
            }
        }
        else
        {
            for (var i = 0; i < samples.Length; i++)
            {
                low += k * (samples[i] - low);
                samples[i] = low;
            }
        }

        return this;
    }

    /// <summary>Adds values from a sample index on; a circular buffer wraps them, a plain one drops what falls outside.</summary>
    private void AddRange(int start, float[] values, int count, float gain)
    {
        var length = _samples.Length;
        if (Circular)
        {
            var index = ((start % length) + length) % length;
            var from = 0;
            while (from < count)
            {
                var run = Math.Min(count - from, length - index);
                Bulk.AddScaled(_samples.AsSpan(index, run), values.AsSpan(from, run), gain);
                from += run;
                index = 0;
            }

            return;
        }

        var first = Math.Max(0, -start);
        var last = Math.Min(count, length - start);
        if (last > first)
        {
            Bulk.AddScaled(_samples.AsSpan(start + first, last - first), values.AsSpan(first, last - first), gain);
        }
    }
}
