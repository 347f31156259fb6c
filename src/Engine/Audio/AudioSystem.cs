namespace CashRoute.Engine.Audio;

/// <summary>
/// The world's sound: the voices of every playing source, advanced in real (unscaled) time so a paused
/// game still sounds, their gains worked out each frame, a bounded history of what played, and the output
/// that makes it heard. Get it with <see cref="Of"/>; speakers and hearing points register as they are enabled.
/// </summary>
public sealed partial class AudioSystem : IFrameSystem, IDisposable
{
    /// <summary>How many entries <see cref="Played"/> keeps; older ones are dropped.</summary>
    public const int HistoryLimit = 256;

    private readonly World _world;
    private readonly List<AudioVoice> _voices = [];
    private readonly List<Speaker> _sources = [];
    private readonly List<HearingPoint> _listeners = [];
    private readonly List<PlayedSound> _played = [];
    private IAudioOutput _output = new SilentAudioOutput();
    private float _volume = 1f;
    private bool _paused;
    private bool _disposed;

    // Real seconds of sound so far, less the time spent paused: how far a held voice has moved on.
    internal float Clock { get; private set; }

    private AudioSystem(World world) => _world = world;

    /// <summary>The world's audio system, made on first use.</summary>
    public static AudioSystem Of(World world) => world.GetOrAddSystem(w => new AudioSystem(w));

    /// <summary>
    /// Where voices are sent; silent by default. A new output takes over the voices now sounding. The system
    /// disposes the output it holds when the world ends; an output replaced before then is the replacer's.
    /// </summary>
    public IAudioOutput Output
    {
        get => _output;
        set
        {
            var next = value ?? new SilentAudioOutput();
            if (ReferenceEquals(next, _output))
            {
                return;
            }

            foreach (var voice in _voices)
            {
                _output.VoiceStopped(voice);
            }

            _output = next;
            if (_paused)
            {
                _output.PausedChanged(true);
            }

            foreach (var voice in _voices)
            {
                _output.VoiceStarted(voice);
            }
        }
    }

    /// <summary>The hearing point's volume over all sound, 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            UpdateGains();
        }
    }

    /// <summary>When true every voice holds its place and nothing is heard; playing still records and queues.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value)
            {
                return;
            }

            _paused = value;
            _output.PausedChanged(value);
        }
    }

    /// <summary>The hearing point distances are measured from: the first one enabled, or null.</summary>
    public HearingPoint? HearingPoint => _listeners.Count > 0 ? _listeners[0] : null;

    /// <summary>The voices now sounding, oldest first.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>The sources now enabled in the scene.</summary>
    public IReadOnlyList<Speaker> Sources => _sources;

    /// <summary>What started playing, oldest first, at most <see cref="HistoryLimit"/> entries.</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>Forgets the play history.</summary>
    public void ClearHistory() => _played.Clear();

    /// <summary>Advances every voice by the real frame time, ends or wraps those past their clip, and updates gains.</summary>
    public void OnFrame(World world)
    {
        var step = _paused ? 0f : world.Clock.RealFrameSeconds;
        var frame = world.Clock.FrameCount;
        Clock += step;
        for (var i = 0; i < _voices.Count;)
        {
            var voice = _voices[i];
            if (step > 0f && voice.StartFrame != frame && !Advance(voice, step))
            {
                _voices.RemoveAt(i);
                voice.IsPlaying = false;
                _output.VoiceStopped(voice);
                continue;
            }

            UpdateGain(voice);
            i++;
        }
    }

    /// <summary>Stops every voice and disposes the output; the world is ending.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var voice in _voices.ToArray())
        {
            Stop(voice);
        }

        if (_output is IDisposable disposable)
        {
            disposable.Dispose();
        }

        _output = new SilentAudioOutput();
        _sources.Clear();
        _listeners.Clear();
    }

    private static bool Advance(AudioVoice voice, float seconds)
    {
        var length = voice.Clip.Length;
        var time = voice.Time + (seconds * voice.Pitch);
        if (time < length)
        {
            voice.Time = time;
            return true;
        }

        if (!voice.Loop || length <= 0f)
        {
            voice.Time = length;
            return false;
        }

        voice.Time = time % length;
        return true;
    }

    private void UpdateGains()
    {
        foreach (var voice in _voices)
        {
            UpdateGain(voice);
        }
    }

    private void UpdateGain(AudioVoice voice)
    {
        voice.Gain = GainOf(voice);
        voice.Pitch = voice.Source.Pitch;
        if (voice.Gain != voice.SentGain || voice.Loop != voice.SentLoop || voice.Pitch != voice.SentPitch)
        {
            voice.SentGain = voice.Gain;
            voice.SentLoop = voice.Loop;
            voice.SentPitch = voice.Pitch;
            _output.VoiceChanged(voice);
        }
    }

    private float GainOf(AudioVoice voice)
    {
        var source = voice.Source;
        if (source.Mute)
        {
            return 0f;
        }

        var gain = source.Volume * voice.VolumeScale * source.SpatialFactor(HearingPoint) * _volume;
        return Math.Clamp(gain, 0f, 1f);
    }
}
