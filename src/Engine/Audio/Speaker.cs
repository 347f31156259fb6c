using System.Numerics;

namespace CashRoute.Engine.Audio;

/// <summary>
/// Plays clips from an object: one main <see cref="Clip"/> (looping or not) and any number of one-shots on
/// top. Sound runs in real time, so it goes on while the game is paused. Disabling the source, or
/// deactivating its object, silences what it plays while time runs on: enabled again, it is heard from
/// where it would be by then, and what would have ended meanwhile stays ended. <see cref="Stop"/>, a new
/// <see cref="Play"/> or a new <see cref="Clip"/> forgets what was held; destroying the source ends it all.
/// A request to play while disabled is ignored.
/// </summary>
public sealed partial class Speaker : Component
{
    private readonly List<AudioVoice> _oneShots = [];
    private SoundClip? _clip;
    private AudioVoice? _main;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 50f;
    private bool _loop;
    private bool _mute;
    private bool _toldDisabled;

    /// <summary>The main clip. Changing it stops the clip that was playing.</summary>
    public SoundClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }

            _clip = value;
            StopMain();
            _heldMain = null;
        }
    }

    /// <summary>Volume, clamped to 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => Change(ref _volume, float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f);
    }

    /// <summary>Lowest playback rate <see cref="Pitch"/> takes.</summary>
    public const float MinPitch = 0.1f;

    /// <summary>Highest playback rate <see cref="Pitch"/> takes.</summary>
    public const float MaxPitch = 4f;

    /// <summary>
    /// Playback rate of everything the source plays, clamped to <see cref="MinPitch"/>..<see cref="MaxPitch"/>:
    /// 2 sounds an octave up and ends in half the time. Changes while playing glide, so a loop can follow a value smoothly.
    /// </summary>
    public float Pitch
    {
        get => _pitch;
        set => Change(ref _pitch, float.IsFinite(value) ? Math.Clamp(value, MinPitch, MaxPitch) : 1f);
    }

    /// <summary>When true the main clip wraps at its end instead of stopping.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_main is { IsPlaying: true } main)
            {
                main.Loop = value;
                System?.Refresh(this);
            }
        }
    }

    /// <summary>When true the source keeps playing but is not heard.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            System?.Refresh(this);
        }
    }

    /// <summary>0 plays the same everywhere (2D, the default); 1 fades fully with distance from the hearing point.</summary>
    public float PositionalMix
    {
        get => _spatialBlend;
        set => Change(ref _spatialBlend, float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f);
    }

    /// <summary>Within this distance of the hearing point the sound is at full volume.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set => Change(ref _minDistance, float.IsFinite(value) ? Math.Max(0f, value) : 0f);
    }

    /// <summary>At this distance and beyond the sound is silent; between the two it fades linearly.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set => Change(ref _maxDistance, float.IsFinite(value) ? Math.Max(0f, value) : 0f);
    }

    /// <summary>When true the main clip starts from the beginning each time the source becomes enabled, rather than resuming.</summary>
    public bool PlayWhenEnabled { get; set; }

    /// <summary>True while the main clip or a one-shot is sounding.</summary>
    public bool IsPlaying => _main is { IsPlaying: true } || _oneShots.Exists(v => v.IsPlaying);

    // Hides the frame-timing shortcut on purpose: on a source, time means the play position.
    /// <summary>The main clip's position in seconds (0 when stopped); setting it jumps there.</summary>
    public float PlaybackSeconds
    {
        get => _main is { IsPlaying: true } main ? main.Time : 0f;
        set
        {
            if (_main is { IsPlaying: true } main)
            {
                System?.Seek(main, value);
            }
        }
    }

    private AudioSystem? System => World.GetSystem<AudioSystem>();

    /// <summary>Starts the main clip from the beginning, restarting it if it was playing.</summary>
    public void Play()
    {
        if (!CanPlay(_clip, nameof(Play)))
        {
            return;
        }

        StopMain();
        _heldMain = null;
        _main = AudioSystem.Of(World).Start(this, _clip!, oneShot: false, volumeScale: 1f, _loop);
    }

    /// <summary>Plays a clip once on top of whatever plays, leaving <see cref="Clip"/> and the main clip alone.</summary>
    public void PlayOverlapping(SoundClip clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip, nameof(PlayOverlapping)))
        {
            return;
        }

        _oneShots.RemoveAll(v => !v.IsPlaying);
        var scale = float.IsFinite(volumeScale) ? Math.Clamp(volumeScale, 0f, 1f) : 0f;
        _oneShots.Add(AudioSystem.Of(World).Start(this, clip, oneShot: true, scale, loop: false));
    }

    /// <summary>Stops the main clip and every one-shot, including what a disabled speaker holds.</summary>
    public void Stop()
    {
        StopVoices();
        ForgetHeld();
    }

    /// <summary>How much of the sound reaches a hearing point: 1 when 2D, fading with distance as the blend rises.</summary>
    internal float SpatialFactor(HearingPoint? listener)
    {
        if (_spatialBlend <= 0f)
        {
            return 1f;
        }

        var heard = listener is null ? 0f : DistanceFactor(Vector3.Distance(Transform.Position, listener.Transform.Position));
        return 1f - (_spatialBlend * (1f - heard));
    }

    /// <summary>Full volume within the min distance, silent from the max distance, linear between.</summary>
    internal float DistanceFactor(float distance)
    {
        if (distance <= _minDistance)
        {
            return 1f;
        }

        if (distance >= _maxDistance)
        {
            return 0f;
        }

        return 1f - ((distance - _minDistance) / (_maxDistance - _minDistance));
    }

    /// <summary>
    /// Joins the world's mixer; plays the clip afresh when <see cref="PlayWhenEnabled"/> asks, else brings back
    /// what was sounding at disable, moved on by the time spent disabled.
    /// </summary>
    protected internal override void OnEnabled()
    {
        AudioSystem.Of(World).AddSource(this);
        if (PlayWhenEnabled && _clip is not null)
        {
            Play();
            return;
        }

        ResumeHeld();
    }

    /// <summary>Notes where each sounding voice is, silences them and leaves the mixer.</summary>
    protected internal override void OnDisabled()
    {
        Hold();
        StopVoices();
        System?.RemoveSource(this);
    }

    private bool CanPlay(SoundClip? clip, string action)
    {
        // Sounds switched off disable sources whose owners go on asking them to play; that is not a fault.
        if (!IsLive)
        {
            if (!_toldDisabled)
            {
                _toldDisabled = true;
                World.Log.Info($"Speaker on '{Name}': {action} ignored while the source is disabled or its object inactive; later requests are ignored quietly.");
            }

            return false;
        }

        if (clip is null)
        {
            World.Log.Warning($"Speaker on '{Name}': {action} has no clip to play.");
            return false;
        }

        return true;
    }

    private void StopVoices()
    {
        StopMain();
        var system = System;
        foreach (var voice in _oneShots)
        {
            system?.Stop(voice);
        }

        _oneShots.Clear();
    }

    private void StopMain()
    {
        if (_main is { } main)
        {
            System?.Stop(main);
            _main = null;
        }
    }

    private void Change(ref float field, float value)
    {
        field = value;
        System?.Refresh(this);
    }
}
