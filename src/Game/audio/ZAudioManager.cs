using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Scenes;
using CashRoute.Game.Audio;
using CashRoute.Game.Core;

namespace Z;

/// <summary>
/// The player's sound and music preferences, kept in the settings store, and the two voices that play:
/// a sound voice put on each scene's listener after the scene loads, and a looping music voice on the
/// manager's own object that lives as long as the manager.
/// </summary>
public partial class ZAudioManager : Singleton<ZAudioManager>
{
    private const float MusicReachMargin = 2f;

    private float _SoundVolume = 1f;
    private float _MusicVolume = 1f;
    private bool _SoundEnabled = true;
    private bool _MusicEnabled = true;
    private Speaker? _foregroundSource;
    private Speaker? _backgroundSource;
    private HearingPoint? _defualtListener;
    private SoundClip? _BgAudioClip;
    private readonly string sound_enable_key = "sound_enable_key";
    private readonly string music_enable_key = "music_enable_key";
    private readonly string sound_volume_key = "sound_volue_key";
    private readonly string music_volume_key = "music_volume_key";

    /// <summary>Raised after every change of a preference and at the end of start-up.</summary>
    public event UINeedsUpdate? uiNeedsUpdate;

    /// <summary>Volume of the sound voice, kept between 0 and 1.</summary>
    public float SoundVolume
    {
        get => _SoundVolume;
        set
        {
            _SoundVolume = ClampVolume(value);
            if (_foregroundSource.IsAlive())
            {
                _foregroundSource.Volume = _SoundVolume;
            }

            uiNeedsUpdate?.Invoke();
            SaveData();
        }
    }

    /// <summary>Volume of the music voice, kept between 0 and 1.</summary>
    public float MusicVolume
    {
        get => _MusicVolume;
        set
        {
            _MusicVolume = ClampVolume(value);
            if (_backgroundSource.IsAlive())
            {
                _backgroundSource.Volume = _MusicVolume;
            }

            uiNeedsUpdate?.Invoke();
            SaveData();
        }
    }

    /// <summary>Sounds on or off: switches every source now in the scenes except the music voice.</summary>
    public bool SoundsEnabled
    {
        get => _SoundEnabled;
        set
        {
            _SoundEnabled = value;
            foreach (var source in World.FindAll<Speaker>())
            {
                if (!ReferenceEquals(source, _backgroundSource))
                {
                    source.Enabled = value;
                }
            }

            uiNeedsUpdate?.Invoke();
            SaveData();
        }
    }

    /// <summary>Music on or off: switches the music voice; nothing is started or stopped beyond that.</summary>
    public bool MusicEnabled
    {
        get => _MusicEnabled;
        set
        {
            _MusicEnabled = value;
            if (_backgroundSource.IsAlive())
            {
                _backgroundSource.Enabled = value;

                // A tune handed over while music was off was only remembered: without this, switching
                // music on would stay silent (or play the last scene's tune) until the next scene.
                if (value && _BgAudioClip is not null && !(_backgroundSource.IsPlaying && _backgroundSource.Clip == _BgAudioClip))
                {
                    PlayMusic(_BgAudioClip);
                }
            }

            uiNeedsUpdate?.Invoke();
            SaveData();
        }
    }

    /// <summary>Plays an effect on the sound voice, cutting off the one before; nothing while sounds are off.</summary>
    public void PlaySound(SoundClip m_clip)
    {
        if (!_SoundEnabled)
        {
            return;
        }

        if (_foregroundSource.IsAlive())
        {
            _foregroundSource.Clip = m_clip;
        }

        PlaySound();
    }

    public void PlaySound()
    {
        if (_SoundEnabled && _foregroundSource.IsAlive())
        {
            _foregroundSource.Play();
        }
    }

    /// <summary>Remembers the scene's music and, while music is on, starts it from the beginning.</summary>
    public void PlayMusic(SoundClip m_clip)
    {
        _BgAudioClip = m_clip;
        _handedTune = !ReferenceEquals(m_clip, _trackClip);
        if (_MusicEnabled && _backgroundSource.IsAlive())
        {
            _backgroundSource.Clip = _BgAudioClip;
            PlayMusic();
        }
    }

    public void PlayMusic()
    {
        if (_MusicEnabled && _backgroundSource.IsAlive() && _backgroundSource.Clip is not null)
        {
            _backgroundSource.Play();
        }
    }

    /// <summary>Reads the four preferences; a flag that is not True or False ends the reading there.</summary>
    public void LoadData()
    {
        var settings = World.Application.Settings;
        _SoundVolume = settings.GetFloat(sound_volume_key, 1f);
        _MusicVolume = settings.GetFloat(music_volume_key, 1f);
        if (!TryReadFlag(sound_enable_key, out var sounds))
        {
            return;
        }

        _SoundEnabled = sounds;
        if (!TryReadFlag(music_enable_key, out var music))
        {
            return;
        }

        _MusicEnabled = music;
    }

    public void SaveData()
    {
        var settings = World.Application.Settings;
        settings.SetFloat(sound_volume_key, _SoundVolume);
        settings.SetFloat(music_volume_key, _MusicVolume);
        settings.SetString(sound_enable_key, _SoundEnabled ? "True" : "False");
        settings.SetString(music_enable_key, _MusicEnabled ? "True" : "False");
        settings.Save();
    }

    public override void Init()
    {
        base.Init();
        LoadData();
        World.Scenes.Opened += OnSceneLoaded;
        _ = SynthClips.WarmUp();
        SceneObject.AddComponent<MenuClickSounds>();
        uiNeedsUpdate?.Invoke();
    }

    protected override void OnFrame()
    {
        StartSceneMusic();
        if (_backgroundSource.IsAlive() && _defualtListener.IsAlive())
        {
            var reach = Vector3.Distance(Transform.Position, _defualtListener.Transform.Position);
            _backgroundSource.MaxDistance = reach + MusicReachMargin;
        }
    }

    // A manager that is gone must stop putting voices on later scenes' listeners.
    protected override void OnDestroyed()
    {
        World.Scenes.Opened -= OnSceneLoaded;
        base.OnDestroyed();
    }

    private static float ClampVolume(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    private void OnSceneLoaded(Scene scene)
    {
        FindAndLoadDefaultListener();
        ChooseMusic(scene);
    }

    private void FindAndLoadDefaultListener()
    {
        if (World.FindFirst<HearingPoint>() is null)
        {
            var ears = World.FindFirst<Camera>()?.SceneObject ?? new SceneObject(World, "AudioListener");
            ears.AddComponent<HearingPoint>();
        }

        _defualtListener = World.FindFirst<HearingPoint>()!;
        _foregroundSource = _defualtListener.SceneObject.AddComponent<Speaker>();
        if (!_backgroundSource.IsAlive())
        {
            _backgroundSource = SceneObject.AddComponent<Speaker>();
            _backgroundSource.Loop = true;
            // Music handed over before there was a voice to play it starts now.
            if (_BgAudioClip is not null)
            {
                PlayMusic(_BgAudioClip);
            }
        }

        MusicVolume = _MusicVolume;
        SoundVolume = _SoundVolume;
    }

    private bool TryReadFlag(string key, out bool value)
    {
        var text = World.Application.Settings.GetString(key, "True");
        if (bool.TryParse(text, out value))
        {
            return true;
        }

        ThreadLog.Warning($"Audio settings: \"{key}\" holds \"{LogText.Printable(text)}\", not True or False; it and the flags after it keep their defaults.");
        return false;
    }
}
