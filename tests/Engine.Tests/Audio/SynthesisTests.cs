/*
 * Checks the parts that build sounds in code: oscillators, envelopes, and a SynthBuffer that takes
 * tones and is then filtered, normalised and made into a clip. The buffer's calls chain, each
 * working on the result of the one before. The tests measure properties such as zero crossings,
 * RMS and peak instead of comparing exact samples, so a waveform's details may change while these
 * still hold.
 */
using CashRoute.Engine.Audio.Synthesis;

namespace CashRoute.Engine.Tests.Audio;

public class SynthesisTests
{
    private const int Rate = 44100;

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Oscillator_AtAFrequency_RepeatsThatOftenWithinRange(Waveform waveform)
    {
        const float frequency = 220f;
        var samples = new float[Rate];
        new Oscillator(waveform, phase: 0.25f).Fill(samples, frequency, 1f, Rate);

        // One second at 220 Hz holds 220 cycles with one upward crossing each; one more or less is
        // allowed for a cycle cut by the buffer's edges.
        var upward = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0f && samples[i] >= 0f)
            {
                upward++;
            }
        }

        Assert.InRange(upward, frequency - 1, frequency + 1);
        // The limit of 1.1 leaves room for a small overshoot beyond full scale.
        Assert.All(samples, s => Assert.InRange(s, -1.1f, 1.1f));
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.5f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(1.2f, 0f)]
    [InlineData(5f, 0f)]
    public void Envelope_Level_RisesDecaysToSustainAndReleasesToSilence(float time, float expected)
    {
        var envelope = new Envelope(Attack: 0.1f, Decay: 0.1f, Sustain: 0.5f, Release: 0.2f);

        // The note is let go at 1 s. Halfway up the attack, 0.05 / 0.1 gives 0.5; the peak is at
        // 0.1 s, the sustain level of 0.5 is reached at 0.2 s, and silence at 1 + 0.2 = 1.2 s.
        Assert.Equal(expected, envelope.Level(time, gate: 1f), 4);
    }

    [Fact]
    public void Envelope_Release_FallsSteadilyFromTheLevelAtNoteOff()
    {
        // The decay of zero length must drop straight to the sustain level. The 51 readings run
        // from note-off at 1 s to the end of the release at 1.5 s.
        var envelope = new Envelope(0.01f, 0f, 0.8f, 0.5f);
        var levels = Enumerable.Range(0, 51).Select(i => envelope.Level(1f + (i * 0.01f), gate: 1f)).ToArray();

        Assert.Equal(0.8f, levels[0], 4);
        Assert.Equal(0f, levels[^1]);
        Assert.All(levels.Zip(levels.Skip(1)), pair => Assert.True(pair.Second <= pair.First));
    }

    [Theory]
    [InlineData(false, 100f, 5000f)]
    [InlineData(true, 5000f, 100f)]
    public void Filters_KeepTheirBandAndSoftenTheOther(bool highPass, float kept, float softened)
    {
        // Builds a new buffer on each call, so no filtering carries over from one measurement to
        // the next. The 700 Hz cutoff lies between the two test tones.
        float Through(float frequency)
        {
            var buffer = new SynthBuffer(0.5f, Rate).Add(new Tone(Waveform.Sine, frequency, 0.5f, 0.5f) { Envelope = Envelope.Held }, 0f);
            return Rms(highPass ? buffer.HighPass(700f) : buffer.LowPass(700f));
        }

        // One unfiltered level serves both checks, because the RMS of a sine depends on its
        // amplitude and not on its pitch.
        var dry = Rms(new SynthBuffer(0.5f, Rate).Add(new Tone(Waveform.Sine, kept, 0.5f, 0.5f) { Envelope = Envelope.Held }, 0f));

        Assert.True(Through(kept) > 0.8f * dry);
        Assert.True(Through(softened) < 0.25f * dry);
    }

    [Fact]
    public void Noise_IsTheSameForASeedAndDiffersForAnother()
    {
        float[] Make(uint seed) => new SynthBuffer(0.1f, Rate, seed).Add(new Tone(Waveform.Noise, 0f, 0.1f), 0f).Samples.ToArray();

        // Each call makes its own buffer, so equal output can come only from the seed and not from
        // shared generator state.
        Assert.Equal(Make(7), Make(7));
        Assert.NotEqual(Make(7), Make(8));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Add_PastTheEnd_WrapsToTheStartOnlyWhenCircular(bool circular)
    {
        // The tone runs from 0.9 s to 1.2 s in a 1 s buffer, so 0.2 s spills over; the check looks
        // at the first 0.1 s, where the spill lands if it wraps.
        var buffer = new SynthBuffer(1f, Rate, circular: circular)
            .Add(new Tone(Waveform.Sine, 440f, 0.3f) { Envelope = Envelope.Held }, 0.9f);

        var start = buffer.Samples[..(Rate / 10)];

        Assert.Equal(circular, start.ToArray().Any(s => s != 0f));
    }

    [Fact]
    public void NormalizeAndToClip_ReachThePeakAndKeepTheRate()
    {
        var clip = new SynthBuffer(0.2f, Rate).Add(new Tone(Waveform.Saw, 330f, 0.1f, 0.1f), 0f).Normalize(0.7f).ToClip("test");

        Assert.Equal(0.7f, clip.Samples.ToArray().Max(MathF.Abs), 4);
        Assert.Equal(Rate, clip.SampleRate);
        // The tone lasts only 0.1 s; the clip's length comes from the buffer, silence included.
        Assert.Equal(0.2f, clip.Length, 3);
    }

    internal static float Rms(SynthBuffer buffer) => Rms(buffer.Samples);

    internal static float Rms(ReadOnlySpan<float> samples)
    {
        // Summed as double so that small squares are not lost against a growing total. An empty
        // span would give 0 / 0, which is NaN.
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }
}
