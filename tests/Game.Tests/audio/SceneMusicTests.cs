/*
 * Covers which music track belongs to a scene name, and how the manager's music voice behaves as
 * scenes change. The voice's clip and playback position tell a tune that carries on from one that
 * starts over.
 */
using CashRoute.Game.Audio;

namespace CashRoute.Game.Tests.Audio;

public sealed class SceneMusicTests
{
    [Theory]
    [InlineData("mainmenu", MusicTrack.Menu)]
    [InlineData("showroom", MusicTrack.Menu)]
    [InlineData("levels", MusicTrack.Menu)]
    [InlineData("gameplay", MusicTrack.Driving)]
    [InlineData("sandbox", MusicTrack.Driving)]
    [InlineData("demo", MusicTrack.None)]
    [InlineData("anything else", MusicTrack.None)]
    public void For_EachScene_PicksItsTrack(string scene, MusicTrack track)
    {
        Assert.Equal(track, SceneMusic.For(scene));
    }

    [Fact]
    public async Task Music_AcrossScenes_GoesOnThroughTheMenusAndChangesOnTheRoad()
    {
        await SynthClips.WarmUp();
        using var audio = new AudioScenes();
        audio.LoadWithCamera("mainmenu");
        audio.Game.Step(3);
        Assert.Same(SynthClips.MenuMusic, audio.Music!.Clip);
        Assert.True(audio.Music.IsPlaying);
        audio.Game.Runner.StepSeconds(0.5f);
        // Taken after half a second of play, this position is the yardstick for both scene changes
        // below.
        var inMenu = audio.Music.PlaybackSeconds;

        audio.LoadWithCamera("showroom");
        audio.Game.Step(3);
        Assert.Same(SynthClips.MenuMusic, audio.Music.Clip);
        Assert.True(audio.Music.PlaybackSeconds > inMenu, "the menu tune started over");

        audio.LoadWithCamera("gameplay");
        audio.Game.Step(3);
        Assert.Same(SynthClips.Music, audio.Music.Clip);
        Assert.True(audio.Music.IsPlaying);
        // A position behind the menu's shows that the driving tune began afresh and did not
        // inherit the old place.
        Assert.True(audio.Music.PlaybackSeconds < inMenu);
    }

    [Fact]
    public async Task Music_WhenOffAtAMenuAndSwitchedOn_PlaysTheMenuTune()
    {
        await SynthClips.WarmUp();
        using var audio = new AudioScenes();
        // Switched off before the scene loads, so the menu tune has to be remembered while silent
        // and started by the later switch.
        audio.Manager.MusicEnabled = false;
        audio.LoadWithCamera("levels");
        audio.Game.Step(3);
        Assert.False(audio.Music!.IsPlaying);

        audio.Manager.MusicEnabled = true;
        audio.Game.Step();

        Assert.Same(SynthClips.MenuMusic, audio.Music.Clip);
        Assert.True(audio.Music.IsPlaying);
    }
}
