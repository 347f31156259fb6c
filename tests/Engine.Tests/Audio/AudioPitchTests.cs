/*
 * Checks pitch through the samples a mixer renders, the playback time a stepped world reports and
 * the values the Pitch property accepts. The clips are shaped so that the output tells how they
 * were read: a ramp's sample value gives the position in the clip, and a sine's zero crossings
 * give its rate. The measuring helpers read the left channel of the interleaved stereo buffer, at
 * even indexes.
 */
using CashRoute.Engine.Audio;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Audio;

public class AudioPitchTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void Render_AtAPitch_ReadsTheClipThatMuchFasterAndEndsSooner(float pitch)
    {
        using var w = new TestWorld();
        var mixer = new AudioMixer(Clips.Rate);
        w.Audio().Output = mixer;
        var clip = Ramp("ramp", 800);
        var source = Clips.SourceOn(w, "Van", clip);
        source.Pitch = pitch;
        source.Play();

        var frames = Render(mixer, 2000);

        // Well past the gain's ease-in, frame k reads the clip at k × pitch.
        for (var k = 240; k < 390; k += 30)
        {
            // At pitch 2, frame 240 reads clip frame 480, so 0.6 is expected. The last k is 360,
            // which reads clip frame 720 and is still inside the 800.
            Assert.Equal(k * pitch / 800f, frames[2 * k], 0.005f);
        }

        var lastHeard = LastNonSilentFrame(frames);
        // The clip lasts 800 / pitch frames: 400 at pitch 2 and 1600 at pitch 0.5, both within the
        // 2000 rendered.
        Assert.InRange(lastHeard, (800 / pitch) - 3, (800 / pitch) + 1);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void Render_WhenThePitchChangesMidPlay_GlidesToTheNewRateWithoutAJump()
    {
        using var w = new TestWorld();
        var mixer = new AudioMixer(Clips.Rate);
        w.Audio().Output = mixer;
        // Half a second at 100 Hz is 50 whole cycles, so the loop joins up without a step that
        // would count as a jump.
        var source = Clips.SourceOn(w, "Van", Sine("hum", 100f, 0.5f));
        source.Loop = true;
        source.Play();
        var before = Render(mixer, 1000);

        source.Pitch = 2f;
        var after = Render(mixer, 4000);

        // A 200 Hz sine at this rate moves at most 2π·200/8000 ≈ 0.16 a frame; a cut would jump further.
        var steepest = MathF.Abs(after[0] - before[^2]);
        // The starting value already covers the seam between the two buffers; the loop covers the
        // left samples inside the second.
        for (var f = 2; f < after.Length; f += 2)
        {
            steepest = MathF.Max(steepest, MathF.Abs(after[f] - after[f - 2]));
        }

        Assert.True(steepest < 0.17f, $"steepest step {steepest}");
        // Of the 900 frames left after the ease-in, about 11 crossings fit, which reads as 98 Hz;
        // hence the tolerance of 3.
        Assert.Equal(100f, Frequency(before.AsSpan(200)), 3f);
        // Skipping 2000 floats leaves out the first 1000 frames, where the rate is still gliding.
        Assert.Equal(200f, Frequency(after.AsSpan(2000)), 3f);
    }

    [Fact]
    public void Time_AtPitchTwo_AdvancesTwiceAsFastAndAVoiceEndsInHalfItsLength()
    {
        using var w = new TestWorld();
        var source = Clips.SourceOn(w, "Van", Clips.Constant("beep", 1f));
        source.Pitch = 2f;
        source.Play();

        // 16 frames at pitch 2 reach 0.53 s. The 20 after them make 1.2 s, past the clip's end,
        // where pitch 1 would be at only 0.6 s.
        w.Step(16);
        var time = source.PlaybackSeconds;
        w.Step(20);

        Assert.Equal(16f / 60f * 2f, time, 2);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// A plain clamp lets NaN through, so NaN is expected to fall back to the normal rate of 1, not
    /// to either limit.
    /// </summary>
    [Theory]
    [InlineData(10f, Speaker.MaxPitch)]
    [InlineData(0f, Speaker.MinPitch)]
    [InlineData(float.NaN, 1f)]
    public void Pitch_OutOfRange_IsClampedOrReset(float asked, float expected)
    {
        using var w = new TestWorld();
        var source = Clips.SourceOn(w, "Van");

        source.Pitch = asked;

        Assert.Equal(expected, source.Pitch);
    }

    private static SoundClip Ramp(string name, int frames)
    {
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            samples[i] = (float)i / frames;
        }

        return new SoundClip(name, Clips.Rate, 1, samples);
    }

    private static SoundClip Sine(string name, float hz, float seconds)
    {
        var samples = new float[(int)(seconds * Clips.Rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.5f * MathF.Sin(2f * MathF.PI * hz * i / Clips.Rate);
        }

        return new SoundClip(name, Clips.Rate, 1, samples);
    }

    private static float[] Render(AudioMixer mixer, int frames)
    {
        var buffer = new float[frames * AudioMixer.Channels];
        mixer.Render(buffer);
        return buffer;
    }

    /// <summary>
    /// Compares with exact zero, so it relies on the mixer writing true zeros once the voice is
    /// gone. Returns -1 for a wholly silent buffer.
    /// </summary>
    private static int LastNonSilentFrame(float[] stereo)
    {
        for (var f = (stereo.Length / 2) - 1; f >= 0; f--)
        {
            if (stereo[2 * f] != 0f)
            {
                return f;
            }
        }

        return -1;
    }

    // Upward zero crossings a second over the left channel.
    private static float Frequency(ReadOnlySpan<float> stereo)
    {
        var crossings = 0;
        for (var f = 2; f < stereo.Length; f += 2)
        {
            // Strict on one side only, so a sample landing exactly on zero is counted once.
            if (stereo[f - 2] < 0f && stereo[f] >= 0f)
            {
                crossings++;
            }
        }

        return MathF.Round(crossings * Clips.Rate / (stereo.Length / 2f));
    }
}
