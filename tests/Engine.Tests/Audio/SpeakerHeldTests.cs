/*
 * Follows sounds through a switch-off and back by counting frames. Switching off removes the
 * voices at once, but the place in each clip keeps moving, so a sound returns where it would have
 * been, or not at all if it has run out by then. Stopping or replacing the clip meanwhile drops
 * the held sound, and pausing audio halts the held time as well. Expected positions are the
 * counted frames divided by 60.
 */
using CashRoute.Engine.Audio;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Audio;

/// <summary>What a source plays while it is disabled or its object inactive, and what comes back.</summary>
public class SpeakerHeldTests
{
    /// <summary>
    /// Has to match the length of one world step, because the expected positions are worked out
    /// from it.
    /// </summary>
    private const int Fps = 60;

    [Theory]
    [InlineData("disable source")]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    public void LoopingClip_WhenSwitchedOffAndOnAgain_ResumesWhereItWouldBeByThen(string how)
    {
        using var w = new TestWorld();
        var parent = w.Object("Street");
        var obj = w.Object("Siren", parent);
        var source = obj.AddComponent<Speaker>();
        source.Clip = Clips.Constant("siren", 2f);
        source.Loop = true;
        source.Play();
        w.Step(60);
        // The three ways of switching off must behave alike. Names other than the first two fall
        // through to the parent.
        Action<bool> set = how switch
        {
            "disable source" => v => source.Enabled = v,
            "deactivate object" => v => obj.Active = v,
            _ => v => parent.Active = v,
        };

        set(false);
        Assert.False(source.IsPlaying);
        Assert.Empty(w.Audio().Voices);
        w.Step(90);
        set(true);

        Assert.True(source.IsPlaying);
        var voice = Assert.Single(w.Audio().Voices);
        Assert.True(voice.Loop);
        // 150 frames are 2.5 s, which wraps to 0.5 s in the 2 s clip.
        Assert.Equal((60 + 90) / (float)Fps % 2f, source.PlaybackSeconds, 3);
        // Coming back is not a new play, so the history still holds the one entry from Play.
        Assert.Single(w.Audio().Played);
        w.Step(10);
        Assert.Equal((60 + 90 + 10) / (float)Fps % 2f, source.PlaybackSeconds, 3);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(90, false)]
    public void ClipAndOneShot_WhenSwitchedOffAndOnAgain_ComeBackOnlyIfTheyWouldStillSound(int awayFrames, bool stillSounding)
    {
        using var w = new TestWorld();
        var source = Clips.SourceOn(w, "Pickup", Clips.Constant("jingle", 1f));
        source.Play();
        source.PlayOverlapping(Clips.Constant("coin", 1f), 0.5f);
        w.Step(30);

        source.Enabled = false;
        w.Step(awayFrames);
        source.Enabled = true;

        Assert.Equal(stillSounding, source.IsPlaying);
        Assert.Equal(stillSounding ? 2 : 0, w.Audio().Voices.Count);
        if (stillSounding)
        {
            Assert.Equal((30 + awayFrames) / (float)Fps, source.PlaybackSeconds, 3);
            // The one-shot returns with the volume scale it was started with, not at the source's
            // full volume.
            Assert.Equal(0.5f, Assert.Single(w.Audio().Voices, v => v.IsOneShot).Gain, 4);
        }

        // One more clip length ends whatever came back. The history stays at the two original
        // plays in both cases.
        w.Step(Fps);
        Assert.False(source.IsPlaying);
        Assert.Equal(2, w.Audio().Played.Count);
    }

    /// <summary>
    /// The source has no voice while disabled, so Stop and a clip change must reach the held sound
    /// itself, or the loop would start again on enabling.
    /// </summary>
    [Theory]
    [InlineData("stop")]
    [InlineData("new clip")]
    public void HeldClip_WhenStoppedOrReplacedWhileDisabled_StaysSilent(string how)
    {
        using var w = new TestWorld();
        var source = Clips.SourceOn(w, "Radio", Clips.Constant("music", 2f));
        source.Loop = true;
        source.Play();
        w.Step();
        source.Enabled = false;

        if (how == "stop")
        {
            source.Stop();
        }
        else
        {
            source.Clip = Clips.Constant("news", 2f);
        }

        source.Enabled = true;
        w.Step();

        Assert.False(source.IsPlaying);
        Assert.Empty(w.Audio().Voices);
    }

    [Fact]
    public void HeldClip_WhileSoundIsPaused_DoesNotMoveOn()
    {
        using var w = new TestWorld();
        var source = Clips.SourceOn(w, "Radio", Clips.Constant("music", 4f));
        source.Play();
        w.Step(30);
        source.Enabled = false;

        w.Audio().Paused = true;
        w.Step(60);
        w.Audio().Paused = false;
        w.Step(30);
        source.Enabled = true;

        // 30 frames played and 30 held count, the 60 paused ones do not, giving 1 s. Counting them
        // would give 2 s, still inside the 4 s clip, so the error would show as a wrong position.
        Assert.Equal(60 / (float)Fps, source.PlaybackSeconds, 3);
    }
}
