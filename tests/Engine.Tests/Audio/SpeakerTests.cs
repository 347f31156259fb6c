/*
 * Checks what a source does when played, stopped, looped, moved in time, muted, disabled or
 * destroyed, by looking at the voices the audio system holds for it. No mixer is attached, so
 * voices advance and run out through world steps alone. The source's own clip has one voice, whose
 * place PlaybackSeconds reports; one-shots are separate voices marked IsOneShot. Calls such as
 * Play, Stop and Destroy show in the voice list at once, without a step.
 */
using CashRoute.Engine.Audio;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Audio;

public class SpeakerTests
{
    private const int Fps = 60;

    [Fact]
    public void PlayAndStop_WhenClipSet_StartAndEndAVoice()
    {
        using var w = new TestWorld();
        var source = Clips.SourceOn(w, "Radio", Clips.Constant("hum", 2f));

        source.Play();
        w.Step(3);

        Assert.True(source.IsPlaying);
        Assert.Same(source, Assert.Single(w.Audio().Voices).Source);
        // Stopping ends the voice without waiting for a frame, and the position reads 0 again
        // afterwards.
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(w.Audio().Voices);
        Assert.Equal(0f, source.PlaybackSeconds);
    }

    /// <summary>
    /// Sound follows real time, so a game speed of 0 must give the same result as normal speed.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void Play_WhenClipDoesNotLoop_EndsAfterItsLengthInRealTime(float timeScale)
    {
        using var w = new TestWorld();
        var clip = Clips.Constant("coin", 0.5f);
        var source = Clips.SourceOn(w, "Pickup", clip);
        // 0.5 s is 30 frames. The first 15 reach 0.25 s, and 30 more take the voice well past its
        // end.
        var framesPerClip = (int)MathF.Round(clip.Length * Fps);
        w.World.Clock.Speed = timeScale;

        source.Play();
        w.Step(framesPerClip / 2);
        Assert.True(source.IsPlaying);
        Assert.Equal((framesPerClip / 2) / (float)Fps, source.PlaybackSeconds, 3);

        w.Step(framesPerClip);
        Assert.False(source.IsPlaying);
        Assert.Empty(w.Audio().Voices);
    }

    /// <summary>
    /// The clip's full length, 2 s, is itself an allowed position. The value is read back without a
    /// step, before the voice could run out there.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(9f, 2f)]
    public void Time_WhenSet_JumpsWithinTheClip(float seconds, float expected)
    {
        using var w = new TestWorld();
        var source = Clips.SourceOn(w, "Radio", Clips.Constant("music", 2f));
        source.Play();

        source.PlaybackSeconds = seconds;

        Assert.Equal(expected, source.PlaybackSeconds, 3);
    }

    [Fact]
    public void Play_WhenClipLoops_KeepsPlayingAndWraps()
    {
        using var w = new TestWorld();
        var clip = Clips.Constant("engine", 0.5f);
        var source = Clips.SourceOn(w, "Van", clip);
        source.Loop = true;
        // Two and a half passes are 75 frames, or 1.25 s, leaving 0.25 s. Ending in mid-clip keeps
        // rounding from landing on the wrong side of the wrap.
        var frames = (int)MathF.Round(clip.Length * Fps * 2.5f);

        source.Play();
        w.Step(frames);

        Assert.True(source.IsPlaying);
        Assert.Equal((frames / (float)Fps) % clip.Length, source.PlaybackSeconds, 3);
        Assert.InRange(source.PlaybackSeconds, 0f, clip.Length);
        // Wrapping round does not count as a new play.
        Assert.Single(w.Audio().Played);
    }

    [Fact]
    public void PlayOneShot_PlaysOnTopAndLeavesTheClipAlone()
    {
        using var w = new TestWorld();
        var music = Clips.Constant("music", 4f);
        var coin = Clips.Constant("coin", 0.25f);
        var source = Clips.SourceOn(w, "Jukebox", music);
        source.Volume = 0.8f;
        source.Play();
        w.Step(6);
        var before = source.PlaybackSeconds;

        source.PlayOverlapping(coin, 0.5f);
        w.Step(6);

        Assert.Same(music, source.Clip);
        // The music has moved on by just the six frames stepped, so the one-shot neither restarted
        // nor shifted it.
        Assert.Equal(before + (6f / Fps), source.PlaybackSeconds, 3);
        var shot = Assert.Single(w.Audio().Voices, v => v.IsOneShot);
        Assert.Same(coin, shot.Clip);
        // A one-shot's own scale multiplies the source's volume: 0.8 × 0.5 = 0.4.
        Assert.Equal(source.Volume * 0.5f, shot.Gain, 4);

        // The coin lasts 15 frames. One is added so that rounding cannot leave it sounding, and
        // the music is far from its end.
        w.Step((int)(coin.Length * Fps) + 1);
        Assert.DoesNotContain(w.Audio().Voices, v => v.IsOneShot);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// NaN becomes silence here, whereas a NaN pitch becomes 1. The gain is read without a step, so
    /// the setter has to reach a voice that is already sounding.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_WhenSet_IsClampedAndSetsTheGain(float volume, float expected)
    {
        using var w = new TestWorld();
        var source = Clips.SourceOn(w, "Horn", Clips.Constant("beep", 1f));
        source.Play();

        source.Volume = volume;

        Assert.Equal(expected, source.Volume);
        Assert.Equal(expected, Assert.Single(w.Audio().Voices).Gain, 5);
    }

    [Fact]
    public void Mute_WhenSet_KeepsPlayingAtZeroGain()
    {
        using var w = new TestWorld();
        var source = Clips.SourceOn(w, "Horn", Clips.Constant("beep", 1f));
        source.Play();

        // Muting takes the gain to 0 but keeps the voice, so the source still counts as playing.
        source.Mute = true;
        w.Step(3);

        Assert.True(source.IsPlaying);
        Assert.Equal(0f, Assert.Single(w.Audio().Voices).Gain);
    }

    [Theory]
    [InlineData("destroy source")]
    [InlineData("destroy object")]
    public void Source_WhenDestroyed_StopsEverything(string how)
    {
        using var w = new TestWorld();
        var obj = w.Object("Siren");
        var source = obj.AddComponent<Speaker>();
        source.Clip = Clips.Constant("siren", 2f);
        source.Loop = true;
        source.Play();
        source.PlayOverlapping(Clips.Constant("yelp", 1f));
        w.Step();

        if (how == "destroy source")
        {
            w.World.Destroy(source);
        }
        else
        {
            w.World.Destroy(obj);
        }

        // Checked before a step because sound must end with the Destroy call itself, although the
        // object leaves the tree only at the end of a frame.
        Assert.False(source.IsPlaying);
        Assert.Empty(w.Audio().Voices);
        // Further frames show that neither the loop nor the one-shot comes back by itself.
        w.Step(3);
        Assert.Empty(w.Audio().Voices);
    }

    [Fact]
    public void Play_WhenSourceIsDisabled_IsIgnoredAndLoggedOnce()
    {
        using var w = new TestWorld();
        var source = Clips.SourceOn(w, "Radio", Clips.Constant("hum", 1f));
        var beep = Clips.Constant("beep", 0.5f);
        source.Enabled = false;

        // Makes 600 ignored calls, two a frame. Both kinds share a single log line for the source,
        // so a game that keeps calling cannot flood the log.
        for (var i = 0; i < 300; i++)
        {
            source.Play();
            source.PlayOverlapping(beep);
            w.Step();
        }

        Assert.False(source.IsPlaying);
        Assert.Empty(w.Audio().Voices);
        Assert.Empty(w.Audio().Played);
        // Picks lines by the source's name, so unrelated log output does not upset the count.
        var line = Assert.Single(w.LogLines.Lines, l => l.Message.Contains("Radio", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Info, line.Level);

        source.Enabled = true;
        source.Play();

        Assert.True(source.IsPlaying);
        // A single entry shows that the ignored calls were dropped, not kept back until the source
        // was enabled.
        Assert.Equal(["hum"], w.Audio().Played.Select(p => p.Clip));
    }

    [Fact]
    public void PlayOnAwake_WhenSet_StartsTheClipAsTheSourceIsEnabled()
    {
        using var w = new TestWorld();
        // The object starts inactive so that the clip and the flag are in place before the source
        // is enabled. On an active object AddComponent would enable it first.
        var obj = w.Object("Alarm", active: false);
        var source = obj.AddComponent<Speaker>();
        source.Clip = Clips.Constant("ring", 1f);
        source.PlayWhenEnabled = true;

        obj.Activate();

        Assert.True(source.IsPlaying);
    }
}
