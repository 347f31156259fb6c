/*
 * Exercises the audio manager across its whole life: reading stored settings, setting up voices at
 * scene loads, playing effects and music, and being destroyed. AudioScenes creates the manager
 * before a scene is loaded, so settings have to be seeded through its constructor. The music voice
 * sits on the manager's object and outlives scenes, while the sound voice sits on the scene's
 * listener and is replaced with it. Results are read from the voices, the settings store, the log
 * and the play history.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;
using CashRoute.Game.Audio;
using CashRoute.Game.UI;
using Z;

namespace CashRoute.Game.Tests.Audio;

public sealed class ZAudioManagerTests
{
    /// <summary>
    /// Order is sound volume, music volume, sound flag, music flag, and the first test indexes by
    /// it. The strings must match the stored keys letter for letter, "volue" included.
    /// </summary>
    private static readonly string[] Keys = ["sound_volue_key", "music_volume_key", "sound_enable_key", "music_enable_key"];

    [Fact]
    public void FirstRun_WithNothingStored_PlaysAtFullVolumeAndStoresAllFourAfterTheFirstScene()
    {
        using var audio = new AudioScenes();
        var m = audio.Manager;
        Assert.Equal((1f, 1f, true, true), (m.SoundVolume, m.MusicVolume, m.SoundsEnabled, m.MusicEnabled));
        // Creating the manager uses the defaults without writing them; the first scene load is
        // what stores them.
        Assert.DoesNotContain(Keys, audio.Game.Settings.HasKey);

        audio.LoadWithCamera("menu");

        var s = audio.Game.Settings;
        // Volumes are stored as numbers but flags as the words True and False, which is the form
        // the reading test below seeds.
        Assert.Equal((1f, 1f, "True", "True"), (s.GetFloat(Keys[0]), s.GetFloat(Keys[1]), s.GetString(Keys[2]), s.GetString(Keys[3])));
        // Nothing pending means that the load also saved the values and did not just set them in
        // memory.
        Assert.False(s.HasPendingChanges);
        Assert.Equal((1f, true), (audio.Music!.Volume, audio.Music.Loop));
    }

    /// <summary>
    /// Values outside 0 to 1 are clamped, so 1.5 becomes 1 and -0.25 becomes 0. The clamped figure
    /// must show up in the property, on the voice and in the store alike.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5f, 1f)]
    [InlineData(false, -0.25f, 0f)]
    [InlineData(false, 0.4f, 0.4f)]
    [InlineData(true, 1.5f, 1f)]
    [InlineData(true, -0.25f, 0f)]
    public void Volume_IsKeptBetweenZeroAndOneStoredAndGivenToItsVoice(bool music, float value, float expected)
    {
        using var audio = new AudioScenes();
        audio.LoadWithCamera("menu");

        if (music)
        {
            audio.Manager.MusicVolume = value;
        }
        else
        {
            audio.Manager.SoundVolume = value;
        }

        var voice = music ? audio.Music! : audio.SoundVoice();
        Assert.Equal(expected, music ? audio.Manager.MusicVolume : audio.Manager.SoundVolume);
        Assert.Equal(expected, voice.Volume);
        Assert.Equal(expected, audio.Game.Settings.GetFloat(music ? "music_volume_key" : "sound_volue_key"));
    }

    /// <summary>
    /// Letter case is ignored and a missing key keeps its default of true. A bad word stops the
    /// reading: with "yes" for sound, the music flag "False" is never applied and stays true. With
    /// "False" and "1", sound is already off when the music flag fails.
    /// </summary>
    [Theory]
    [InlineData("False", "True", false, true, null)]
    [InlineData("false", "FALSE", false, false, null)]
    [InlineData(null, null, true, true, null)]
    [InlineData("yes", "False", true, true, "sound_enable_key")]
    [InlineData("False", "1", false, true, "music_enable_key")]
    public void StoredFlags_AreBooleanWords_AnythingElseStopsTheReadingWithOneLogLine(
        string? sound, string? music, bool expectedSound, bool expectedMusic, string? namedInLog)
    {
        using var audio = new AudioScenes(s =>
        {
            // The volumes come through even in the rows with a bad flag, so a failed flag must not
            // cost the player the stored volumes.
            s.SetFloat("sound_volue_key", 0.3f);
            s.SetFloat("music_volume_key", 0.6f);
            if (sound is not null)
            {
                s.SetString("sound_enable_key", sound);
            }

            if (music is not null)
            {
                s.SetString("music_enable_key", music);
            }
        });
        var m = audio.Manager;

        Assert.Equal((0.3f, 0.6f, expectedSound, expectedMusic), (m.SoundVolume, m.MusicVolume, m.SoundsEnabled, m.MusicEnabled));
        var flagged = audio.Game.LogLines.Messages.Where(l => l.Contains("_enable_key", StringComparison.Ordinal)).ToList();
        Assert.Equal(namedInLog is null ? 0 : 1, flagged.Count);
        // Passes on an empty list, so the null name is never used in the rows that expect no log
        // line.
        Assert.All(flagged, l => Assert.Contains(namedInLog!, l, StringComparison.Ordinal));
    }

    [Fact]
    public void PlaySound_CutsOffTheEffectStillSoundingAndStartsTheNewOne()
    {
        using var audio = new AudioScenes();
        audio.LoadWithCamera("level");
        var helper = audio.Game.Object("Buttons").AddComponent<UIHelper>();
        var coin = AudioScenes.Clip("coin");
        var health = AudioScenes.Clip("health");

        helper.PlayOnShot(coin);
        // The test clip holds 16000 samples at 8000 a second, so it lasts 2 s and is still
        // sounding one step later.
        audio.Game.Step();
        audio.Manager.PlaySound(health);

        var voice = audio.SoundVoice();
        Assert.Same(health, voice.Clip);
        // The history keeps both plays, whereas the list of active voices below must have lost the
        // coin.
        Assert.Equal(["coin", "health"], audio.Sound.Played.Select(p => p.Clip));
        Assert.Equal(["health"], audio.Sound.Voices.Where(v => v.Source == voice).Select(v => v.Clip.Name));
    }

    [Fact]
    public void PlaySound_WhileSoundsAreOff_PlaysNothingAndLeavesTheVoicesClip()
    {
        using var audio = new AudioScenes();
        audio.LoadWithCamera("level");
        var coin = AudioScenes.Clip("coin");
        audio.Manager.PlaySound(coin);
        audio.Manager.SoundsEnabled = false;
        audio.Sound.ClearHistory();

        audio.Manager.PlaySound(AudioScenes.Clip("health"));

        // The old clip staying in place shows that the call was turned away before it touched the
        // voice.
        Assert.Same(coin, audio.SoundVoice().Clip);
        Assert.Empty(audio.Sound.Played);
    }

    [Theory]
    [InlineData(false, "AudioListener")]
    [InlineData(true, "Main Camera")]
    public void ListenerSearch_PutsAListenerAndTheSoundVoiceOnTheCameraOrANewObject(bool camera, string expected)
    {
        using var audio = new AudioScenes();

        // Opened directly, since LoadWithCamera would add a camera and spoil the case without one.
        audio.Game.OpenScene("bare", s =>
        {
            _ = new SceneObject(s.World, "Ground");
            if (camera)
            {
                new SceneObject(s.World, "Main Camera").AddComponent<Camera>();
            }
        });

        var listener = Assert.Single(audio.World.FindAll<HearingPoint>());
        Assert.Equal(expected, listener.SceneObject.Name);
        Assert.Single(listener.SceneObject.GetComponents<Speaker>());
        // Belonging to the current scene means the listener goes away with it, and the next load
        // has to find or make another.
        Assert.Same(audio.World.Scenes.Current, listener.SceneObject.Scene);
    }

    [Fact]
    public void SceneLoad_GivesTheSceneOneFreshSoundVoiceAndAppliesTheVolumesTwice()
    {
        using var audio = new AudioScenes(s => s.SetFloat("sound_volue_key", 0.5f));
        audio.LoadWithCamera("menu");
        var first = audio.SoundVoice();
        var notices = 0;
        // Subscribed after the first load, so the two notices counted below both come from the
        // second.
        audio.Manager.uiNeedsUpdate += () => notices++;

        // This scene has both a camera and a listener of its own; the sound voice must go to the
        // listener and leave the camera bare.
        var camera = audio.LoadWithCamera("level", s => new SceneObject(s.World, "Listener").AddComponent<HearingPoint>());

        var voice = audio.SoundVoice();
        Assert.False(first.IsAlive());
        Assert.Equal("Listener", voice.SceneObject.Name);
        Assert.Null(camera.GetComponent<Speaker>());
        Assert.Equal(0.5f, voice.Volume);
        Assert.Equal(2, notices);
        Assert.Single(audio.World.FindAll<ZAudioManager>());
        // The manager's object keeps its single music voice; a load must not add another one
        // there.
        Assert.Single(audio.Manager.SceneObject.GetComponents<Speaker>());
    }

    [Fact]
    public void Music_KeepsPlayingThroughASceneLoad_AndTheNextScenesMusicReplacesIt()
    {
        using var audio = new AudioScenes();
        var menuTune = AudioScenes.Clip("menu tune");
        var driveTune = AudioScenes.Clip("drive tune");
        // This scene hands over no tune, so the menu's must play on through it; the level scene
        // brings its own.
        var showroom = audio.Game.AddScene("showroom", s => new SceneObject(s.World, "Main Camera").AddComponent<Camera>());
        var level = audio.Game.AddScene("level", s => new SceneObject(s.World, "Music").AddComponent<BackGroundAudioHelper>()._PlayOnStart = driveTune);
        audio.LoadWithCamera("menu", s => new SceneObject(s.World, "Music").AddComponent<BackGroundAudioHelper>()._PlayOnStart = menuTune);
        audio.Game.Step();
        Assert.Equal((menuTune, true), (audio.Music!.Clip, audio.Music.IsPlaying));

        audio.World.Scenes.Open(showroom);
        audio.Game.Step(30);

        Assert.Equal((menuTune, true), (audio.Music.Clip, audio.Music.IsPlaying));
        // A single entry after 30 more steps proves the tune was not restarted by the scene
        // change.
        Assert.Equal(["menu tune"], audio.Sound.Played.Select(p => p.Clip));

        audio.World.Scenes.Open(level);
        audio.Game.Step(2);

        Assert.Equal((driveTune, true), (audio.Music.Clip, audio.Music.IsPlaying));
        Assert.Empty(audio.Game.Errors);
    }

    [Fact]
    public void MusicOff_RemembersTheNextTuneWithoutPlayingIt()
    {
        using var audio = new AudioScenes();
        audio.LoadWithCamera("menu");
        audio.Manager.MusicEnabled = false;

        audio.Manager.PlayMusic(AudioScenes.Clip("tune"));

        // The voice is disabled and gets no clip; the tune is held elsewhere until music is
        // switched on again.
        Assert.Equal((false, null), (audio.Music!.Enabled, audio.Music.Clip));
        Assert.Empty(audio.Sound.Played);
        Assert.Equal("False", audio.Game.Settings.GetString("music_enable_key"));
    }

    [Fact]
    public void MusicToggledOffAndOn_InTheSameScene_CarriesOnWithTheTune()
    {
        using var audio = new AudioScenes();
        var tune = AudioScenes.Clip("tune");
        audio.LoadWithCamera("menu", s => new SceneObject(s.World, "Music").AddComponent<BackGroundAudioHelper>()._PlayOnStart = tune);
        var buttons = audio.Game.Object("Buttons");
        var helper = buttons.AddComponent<UIHelper>();
        var toggle = new SceneObject(audio.World, "Music toggle", buttons.Transform).AddComponent<Toggle>();
        audio.Game.Step(10);

        // The toggle is set first because the helper is handed the toggle itself and takes the new
        // state from it.
        toggle.SetOnQuietly(false);
        helper.MusicToggleButton(toggle);
        audio.Game.Step(30);
        Assert.False(audio.Music!.IsPlaying);

        toggle.SetOnQuietly(true);
        helper.MusicToggleButton(toggle);

        Assert.Equal((tune, true, true, 1f), (audio.Music.Clip, audio.Music.Enabled, audio.Music.IsPlaying, audio.Music.Volume));
        // About 10 steps, or 0.17 s, were played before the switch-off. At least 0.5 s is
        // demanded, so neither restarting nor resuming at the old position would pass: the 30
        // silent steps have to count.
        Assert.InRange(audio.Music.PlaybackSeconds, 30f / 60f, tune.Length);
        // Switching back on must not register as a new play, so the history still holds the first
        // one alone.
        Assert.Equal(["tune"], audio.Sound.Played.Select(p => p.Clip));
    }

    [Fact]
    public void MusicSwitchedOn_AfterTheSceneHandedOverItsTuneWhileOff_PlaysThatTune()
    {
        using var audio = new AudioScenes();
        audio.LoadWithCamera("menu");
        audio.Manager.MusicEnabled = false;
        var tune = AudioScenes.Clip("tune");
        audio.LoadWithCamera("level", s => new SceneObject(s.World, "Music").AddComponent<BackGroundAudioHelper>()._PlayOnStart = tune);
        audio.Game.Step(10);
        Assert.False(audio.Music!.IsPlaying);

        audio.Manager.MusicEnabled = true;

        // Checked without stepping the game, so setting the property has to start the remembered
        // tune at once.
        Assert.Equal((tune, true), (audio.Music.Clip, audio.Music.IsPlaying));
        Assert.Equal(["tune"], audio.Sound.Played.Select(p => p.Clip));
    }

    [Fact]
    public void MusicReach_IsTheDistanceToTheListenerPlusTwo()
    {
        using var audio = new AudioScenes();
        var camera = audio.LoadWithCamera("menu");
        // Offsets of 6 and 8 put the listener 10 away, and adding 2 gives the 12 expected below.
        camera.Transform.Position = audio.Manager.Transform.Position + new Vector3(6f, 0f, 8f);

        audio.Game.Step();

        Assert.Equal(12f, audio.Music!.MaxDistance, 0.0001f);
    }

    [Fact]
    public void Music_HandedOverBeforeTheVoiceExists_StartsWhenTheVoiceIsMade()
    {
        using var audio = new AudioScenes();
        var tune = AudioScenes.Clip("tune");

        // No scene has been loaded yet, so the manager has to keep the tune and start it during
        // the load that follows.
        audio.Manager.PlayMusic(tune);
        audio.LoadWithCamera("menu");

        Assert.Equal((tune, true), (audio.Music!.Clip, audio.Music.IsPlaying));
    }

    [Fact]
    public void DestroyedManager_PutsNoVoiceOnLaterScenes()
    {
        using var audio = new AudioScenes();
        audio.LoadWithCamera("menu");
        audio.World.Destroy(audio.Manager.SceneObject);
        // Lets the destruction take effect before the next load, which must then find no manager
        // reacting to it.
        audio.Game.Step();

        var camera = audio.LoadWithCamera("level");

        Assert.Null(camera.GetComponent<Speaker>());
        Assert.Null(ZAudioManager.Instance);
    }
}
