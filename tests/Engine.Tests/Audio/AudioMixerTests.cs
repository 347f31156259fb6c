/*
 * Checks the mixer by rendering blocks of samples and reading the floats it writes. Each test
 * makes a mixer the world's audio output, starts sources with constant-valued clips and pulls
 * frames through the Render helper. The world is not stepped, so a voice moves on only as far as
 * samples are asked for. With constant clips a settled sample is simply value times gain, summed
 * over the voices.
 */
using CashRoute.Engine.Audio;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Audio;

public class AudioMixerTests
{
    // 100 ms: well past the few milliseconds gains are eased over.
    private const int Settled = Clips.Rate / 10;

    [Fact]
    public void Render_WhenVoicesPlay_SumsThemAtTheirGains()
    {
        using var w = new TestWorld();
        var mixer = new AudioMixer(Clips.Rate);
        w.Audio().Output = mixer;
        var radio = Clips.SourceOn(w, "Radio", Clips.Constant("music", 1f, value: 0.5f));
        radio.Volume = 0.6f;
        radio.Play();
        Clips.SourceOn(w, "Pickup").PlayOverlapping(Clips.Constant("coin", 1f, value: 0.25f), 0.4f);

        var frames = Render(mixer, Settled);

        // The radio gives 0.5 × 0.6 = 0.3 and the coin 0.25 × 0.4 = 0.1, so left and right both
        // settle at 0.4.
        var expected = (0.5f * 0.6f) + (0.25f * 0.4f);
        Assert.Equal(expected, frames[^2], 3);
        Assert.Equal(expected, frames[^1], 3);
    }

    [Fact]
    public void Render_WhenAVoiceStops_FadesToSilenceAndDropsIt()
    {
        using var w = new TestWorld();
        var mixer = new AudioMixer(Clips.Rate);
        w.Audio().Output = mixer;
        var radio = Clips.SourceOn(w, "Radio", Clips.Constant("music", 1f));
        radio.Play();
        var playing = Render(mixer, Settled);

        radio.Stop();
        var stopped = Render(mixer, Settled);

        // The first sample after the stop must lie strictly between silence and the old level,
        // since a hard cut would be heard as a click.
        Assert.True(stopped[0] > 0f && stopped[0] < playing[^1]);
        Assert.Equal(0f, stopped[^1]);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Render_PastTheClipsEnd_DropsAPlainVoiceAndWrapsALoopingOne(bool loop, int voicesLeft)
    {
        using var w = new TestWorld();
        var mixer = new AudioMixer(Clips.Rate);
        w.Audio().Output = mixer;
        var clip = Clips.Constant("engine", 0.1f);
        var source = Clips.SourceOn(w, "Van", clip);
        source.Loop = loop;
        source.Play();

        // The clip is 800 frames long, so 2400 frames outlast the plain voice and take the looping
        // one into its third pass.
        var frames = Render(mixer, clip.FrameCount * 3);

        Assert.Equal(voicesLeft, mixer.VoiceCount);
        Assert.Equal(loop ? 0.5f : 0f, frames[^1], 3);
    }

    [Fact]
    public void Render_WhilePaused_IsSilentAndHoldsThePlace()
    {
        using var w = new TestWorld();
        var mixer = new AudioMixer(Clips.Rate);
        w.Audio().Output = mixer;
        var clip = Clips.Constant("music", 0.1f);
        Clips.SourceOn(w, "Radio", clip).Play();

        HearingPoint.Pause = true;
        // Three clip lengths pass here. Had the voice moved on, its 800 frames would be used up
        // and the half clip rendered next would be silent.
        var paused = Render(mixer, clip.FrameCount * 3);
        HearingPoint.Pause = false;
        var resumed = Render(mixer, clip.FrameCount / 2);

        Assert.All(paused, s => Assert.Equal(0f, s));
        Assert.Equal(0.5f, resumed[^1], 3);
    }

    private static float[] Render(AudioMixer mixer, int frames)
    {
        var buffer = new float[frames * AudioMixer.Channels];
        mixer.Render(buffer);
        return buffer;
    }
}
