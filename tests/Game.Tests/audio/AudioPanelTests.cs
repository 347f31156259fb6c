/*
 * Checks the audio settings panel against the audio manager in both directions: control changes
 * reach the manager through UIHelper, and manager changes come back to the controls. The
 * constructor seeds stored preferences, loads a scene and builds the panel inactive, so each test
 * decides when it opens. Handle counts handler runs by control name, which lets the tests catch
 * the two sides setting each other off again.
 */
using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.UI;
using CashRoute.Game.Audio;
using CashRoute.Game.UI;

namespace CashRoute.Game.Tests.Audio;

public sealed class AudioPanelTests : IDisposable
{
    /// <summary>
    /// Stored before any scene loads, so the manager starts from them. The keys must match the
    /// stored spelling exactly, and the flag is the text "False".
    /// </summary>
    private readonly AudioScenes _audio = new(s =>
    {
        s.SetFloat("sound_volue_key", 0.6f);
        s.SetString("music_enable_key", "False");
    });

    private readonly Dictionary<string, int> _handled = [];
    /// <summary>
    /// These are null until the scene callback in the constructor has run.
    /// </summary>
    private Slider _sound = null!;
    private Slider _music = null!;
    private Toggle _soundsOn = null!;
    private Toggle _musicOn = null!;
    private UIAudioMenuHandler _panel = null!;
    private SceneObject _horn = null!;

    public AudioPanelTests()
    {
        _audio.LoadWithCamera("settings", s =>
        {
            _horn = new SceneObject(s.World, "Horn");
            _horn.AddComponent<Speaker>();
            // Inactive until a test activates it, so the handler's control fields below are set by
            // the time it opens.
            var panel = new SceneObject(s.World, "Audio panel", active: false);
            var helper = panel.AddComponent<UIHelper>();
            _sound = Control<Slider>(panel, "Sound volume");
            _music = Control<Slider>(panel, "Music volume");
            _soundsOn = Control<Toggle>(panel, "Sounds");
            _musicOn = Control<Toggle>(panel, "Music");
            // The controls start full and on, unlike the stored 0.6 and music off, so the opening
            // test passes only if the panel really writes them.
            _sound.SetValueQuietly(1f);
            _music.SetValueQuietly(1f);
            _soundsOn.SetOnQuietly(true);
            _musicOn.SetOnQuietly(true);
            // Subscribed after the quiet setup; from here each change is counted before its helper
            // runs.
            _sound.Changed.Subscribe(_ => Handle("sound volume", () => helper.SoundVolume(_sound)));
            _music.Changed.Subscribe(_ => Handle("music volume", () => helper.MusicVolume(_music)));
            _soundsOn.Changed.Subscribe(_ => Handle("sounds", () => helper.SoundToggleButton(_soundsOn)));
            _musicOn.Changed.Subscribe(_ => Handle("music", () => helper.MusicToggleButton(_musicOn)));
            _panel = panel.AddComponent<UIAudioMenuHandler>();
            _panel._SoundsVolumeSlider = _sound;
            _panel._MusicVolumeSlider = _music;
            _panel._SoundsActiveToggle = _soundsOn;
            _panel._MusicActiveToggle = _musicOn;
        });
    }

    public void Dispose() => _audio.Dispose();

    [Fact]
    public void Opening_ShowsThePreferences_AndARefreshToShownValuesCallsNoHandler()
    {
        _panel.SceneObject.Activate();

        Assert.Equal((0.6f, 1f, true, false), (_sound.Value, _music.Value, _soundsOn.IsOn, _musicOn.IsOn));
        // Drops anything opening may have raised, leaving only what the refresh causes.
        _handled.Clear();

        _panel.UpdateUI();

        Assert.Empty(_handled);
    }

    [Fact]
    public void SoundToggle_Off_SilencesEverySourceButTheMusic_OnRestoresFullVolume()
    {
        _panel.SceneObject.Activate();
        // Music is off in the stored preferences; switching it on first lets the test tell it
        // apart from the silenced sources.
        _audio.Manager.MusicEnabled = true;
        _handled.Clear();
        var notices = 0;
        _audio.Manager.uiNeedsUpdate += () => notices++;

        _soundsOn.IsOn = false;

        var m = _audio.Manager;
        // The slider drops to 0 as well, yet its own handler must not run, so "sounds" is the only
        // entry. The manager still gives two notices.
        Assert.Equal(new Dictionary<string, int> { ["sounds"] = 1 }, _handled);
        Assert.Equal(2, notices);
        Assert.Equal((0f, false, 0f, false), (m.SoundVolume, m.SoundsEnabled, _sound.Value, _soundsOn.IsOn));
        Assert.Equal((false, false, true), (_horn.GetComponent<Speaker>()!.Enabled, _audio.SoundVoice().Enabled, _audio.Music!.Enabled));
        Assert.Equal(("False", 0f), (_audio.Game.Settings.GetString("sound_enable_key"), _audio.Game.Settings.GetFloat("sound_volue_key")));

        _soundsOn.IsOn = true;

        // Back to full volume, not to the 0.6 from before.
        Assert.Equal((1f, true, 1f), (m.SoundVolume, m.SoundsEnabled, _sound.Value));
        Assert.True(_horn.GetComponent<Speaker>()!.Enabled);
        Assert.Equal("True", _audio.Game.Settings.GetString("sound_enable_key"));
    }

    [Fact]
    public void MovingASlider_ChangesTheManagerOnceAndThePanelSettles()
    {
        _panel.SceneObject.Activate();
        _handled.Clear();

        // Music is still switched off here, and its voice must take the new volume all the same.
        _music.Value = 0.25f;

        Assert.Equal(new Dictionary<string, int> { ["music volume"] = 1 }, _handled);
        Assert.Equal((0.25f, 0.25f), (_audio.Manager.MusicVolume, _audio.Music!.Volume));
    }

    [Fact]
    public void MusicToggle_On_RestoresFullVolumeAndEnablesTheVoiceWithoutStartingIt()
    {
        _panel.SceneObject.Activate();
        _music.Value = 0.25f;

        _musicOn.IsOn = true;

        Assert.Equal((1f, true, 1f), (_audio.Manager.MusicVolume, _audio.Manager.MusicEnabled, _music.Value));
        // Enabled and playing are separate: switching music on must not start a track.
        Assert.Equal((true, false), (_audio.Music!.Enabled, _audio.Music.IsPlaying));
    }

    [Fact]
    public void SourcesInALaterScene_StayOnAfterSoundsWereSwitchedOff()
    {
        // Switching off reaches the speakers present at that moment; those of a scene loaded later
        // are expected to be on, and so is the sound voice.
        _audio.Manager.SoundsEnabled = false;

        _audio.LoadWithCamera("level", s => new SceneObject(s.World, "Siren").AddComponent<Speaker>());

        Assert.True(_audio.World.FindObject("Siren")!.GetComponent<Speaker>()!.Enabled);
        Assert.True(_audio.SoundVoice().Enabled);
    }

    [Fact]
    public void Closing_StopsFollowingTheManager()
    {
        _panel.SceneObject.Activate();
        _panel.SceneObject.Deactivate();

        _audio.Manager.SoundVolume = 0.1f;

        // Still the 0.6 shown on opening, since a closed panel no longer hears the manager's
        // notices.
        Assert.Equal(0.6f, _sound.Value);
    }

    private static T Control<T>(SceneObject panel, string name)
        where T : Component, new() => new SceneObject(panel.World, name, panel.Transform).AddComponent<T>();

    private void Handle(string what, Action handler)
    {
        // Counted before the handler runs, so a change it sets off in another control, or in the
        // same one, is counted too.
        _handled[what] = _handled.GetValueOrDefault(what) + 1;
        handler();
    }
}
