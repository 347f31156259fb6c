/*
 * Checks the audio system through the voices it lists: their gain by distance and listener
 * settings, holding during a pause, the history of played sounds and the hand-over to a new
 * output. Tests start a source, change it or the listener, usually step the world, and then read
 * the voice. Objects that are not placed share the origin, so a source's position is also its
 * offset from the listener.
 */
using System.Numerics;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Audio;

public class AudioSystemTests
{
    /// <summary>
    /// The spatial blend mixes a flat gain of 1 with the distance roll-off. At distance 6 the
    /// roll-off is (11 - 6) / (11 - 1) = 0.5; at 40 it is 0, so a blend of 0.5 leaves half the flat
    /// gain.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 1f)]
    [InlineData(1f, 6f, 0.5f)]
    [InlineData(1f, 11f, 0f)]
    [InlineData(1f, 40f, 0f)]
    [InlineData(0.5f, 40f, 0.5f)]
    [InlineData(0f, 40f, 1f)]
    public void Gain_WithAListener_RollsOffLinearlyBetweenMinAndMaxDistance(float spatialBlend, float distance, float expected)
    {
        using var w = new TestWorld();
        w.Object("Camera").AddComponent<HearingPoint>();
        var source = Clips.SourceOn(w, "Siren", Clips.Constant("siren", 2f));
        source.PositionalMix = spatialBlend;
        source.MinDistance = 1f;
        source.MaxDistance = 11f;
        source.Transform.Position = new Vector3(0f, 0f, distance);

        source.Play();
        w.Step();

        Assert.Equal(expected, Assert.Single(w.Audio().Voices).Gain, 4);
    }

    [Fact]
    public void Gain_WhenTheSourceMoves_FollowsTheDistanceNextFrame()
    {
        using var w = new TestWorld();
        w.Object("Camera").AddComponent<HearingPoint>();
        var source = Clips.SourceOn(w, "Van", Clips.Constant("engine", 2f));
        source.PositionalMix = 1f;
        source.Play();
        w.Step();
        Assert.Equal(1f, w.Audio().Voices[0].Gain);

        source.Transform.Position = new Vector3(source.MaxDistance, 0f, 0f);
        w.Step();

        Assert.Equal(0f, w.Audio().Voices[0].Gain);
    }

    /// <summary>
    /// With nobody to measure a distance from, the flat part plays in full and the positional part
    /// is silent.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void Gain_WithoutAListener_Plays2DAndSilences3D(float spatialBlend, float expected)
    {
        using var w = new TestWorld();
        var source = Clips.SourceOn(w, "Horn", Clips.Constant("beep", 1f));
        source.PositionalMix = spatialBlend;

        source.Play();
        w.Step();

        Assert.Equal(expected, Assert.Single(w.Audio().Voices).Gain);
    }

    [Fact]
    public void ListenerVolumeAndPause_ScaleGainsAndHoldVoicesInPlace()
    {
        using var w = new TestWorld();
        w.Object("Camera").AddComponent<HearingPoint>();
        var source = Clips.SourceOn(w, "Radio", Clips.Constant("music", 2f));
        source.Volume = 0.8f;
        source.Play();

        HearingPoint.Volume = 0.5f;
        HearingPoint.Pause = true;
        w.Step(10);

        // The gain is 0.8 × 0.5 = 0.4 even during the pause: pausing freezes the position and
        // leaves the gain alone.
        Assert.Equal(0.4f, w.Audio().Voices[0].Gain, 4);
        Assert.Equal(0f, source.PlaybackSeconds);
        HearingPoint.Pause = false;
        w.Step(10);
        Assert.True(source.PlaybackSeconds > 0f);
    }

    [Fact]
    public void Played_RecordsClipSourceAndRealTime_AndKeepsOnlyTheLatest()
    {
        using var w = new TestWorld();
        var coin = Clips.Constant("coin", 0.1f);
        var pickup = Clips.SourceOn(w, "Pickup");
        var radio = Clips.SourceOn(w, "Radio", Clips.Constant("music", 1f));
        // Stopping game time sets the two clocks apart, so the history entries below match only if
        // they are stamped with real time.
        w.World.Clock.Speed = 0f;
        w.Step(30);

        radio.Play();
        pickup.PlayOverlapping(coin);

        Assert.Equal(
            [new PlayedSound("music", "Radio", w.World.Clock.RealElapsed, false), new PlayedSound("coin", "Pickup", w.World.Clock.RealElapsed, true)],
            w.Audio().Played);
        // A full limit of further coins must push out the oldest entries, the music among them.
        for (var i = 0; i < AudioSystem.HistoryLimit; i++)
        {
            pickup.PlayOverlapping(coin);
        }

        Assert.Equal(AudioSystem.HistoryLimit, w.Audio().Played.Count);
        Assert.All(w.Audio().Played, p => Assert.Equal("coin", p.Clip));
    }

    [Fact]
    public void Output_WhenReplaced_TakesOverTheSoundingVoices()
    {
        using var w = new TestWorld();
        var source = Clips.SourceOn(w, "Radio", Clips.Constant("music", 1f, value: 0.5f));
        source.Play();
        var mixer = new AudioMixer(Clips.Rate);

        // The source began before this mixer existed, so the voice must be handed over by the
        // assignment itself, with no step or render in between.
        w.Audio().Output = mixer;

        Assert.Equal(1, mixer.VoiceCount);
    }
}
