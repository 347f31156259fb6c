namespace CashRoute.Engine.Audio;

/// <summary>
/// A software mixer output: keeps its own playhead for every voice it is told of and renders them, summed,
/// as interleaved stereo float frames. It is told of voices on the main thread and renders on any thread
/// (a device's audio callback); gain changes and stops are eased over a few milliseconds so they do not click, and pitch changes glide.
/// </summary>
public sealed class AudioMixer : IAudioOutput
{
    /// <summary>Channels of the rendered frames (left, right).</summary>
    public const int Channels = 2;

    private const float RampSeconds = 0.005f;

    // The game sets pitches once a frame: easing over about two frames turns those steps into a glide.
    private const float PitchRampSeconds = 0.03f;

    private readonly Lock _gate = new();
    private readonly Dictionary<int, MixerVoice> _byId = [];
    private readonly List<MixerVoice> _voices = [];
    private readonly float _smoothing;
    private readonly float _pitchSmoothing;
    private bool _paused;
    private long _framesRendered;

    /// <summary>Makes a mixer rendering at a sample rate.</summary>
    public AudioMixer(int sampleRate = 44100)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        _smoothing = 1f - MathF.Exp(-1f / (RampSeconds * sampleRate));
        _pitchSmoothing = 1f - MathF.Exp(-1f / (PitchRampSeconds * sampleRate));
    }

    /// <summary>Frames per second of the rendered sound.</summary>
    public int SampleRate { get; }

    /// <summary>Voices still being mixed, fading ones included.</summary>
    public int VoiceCount
    {
        get
        {
            lock (_gate)
            {
                return _voices.Count;
            }
        }
    }

    /// <summary>Frames rendered so far, paused ones included: shows whether a device is pulling sound.</summary>
    public long FramesRendered => Interlocked.Read(ref _framesRendered);

    /// <inheritdoc />
    public void VoiceStarted(AudioVoice voice)
    {
        var mixed = new MixerVoice(voice.Id, voice.Clip, FrameAt(voice), voice.Loop, voice.Gain, voice.Pitch);
        lock (_gate)
        {
            if (_byId.Remove(voice.Id, out var old))
            {
                old.Stop();
            }

            _byId[voice.Id] = mixed;
            _voices.Add(mixed);
        }
    }

    /// <inheritdoc />
    public void VoiceChanged(AudioVoice voice)
    {
        lock (_gate)
        {
            if (_byId.TryGetValue(voice.Id, out var mixed))
            {
                mixed.TargetGain = voice.Gain;
                mixed.TargetPitch = voice.Pitch;
                mixed.Loop = voice.Loop;
            }
        }
    }

    /// <inheritdoc />
    public void VoiceSeeked(AudioVoice voice)
    {
        lock (_gate)
        {
            if (_byId.TryGetValue(voice.Id, out var mixed))
            {
                mixed.Seek(FrameAt(voice));
            }
        }
    }

    /// <inheritdoc />
    public void VoiceStopped(AudioVoice voice)
    {
        lock (_gate)
        {
            if (_byId.Remove(voice.Id, out var mixed))
            {
                mixed.Stop();
            }
        }
    }

    /// <inheritdoc />
    public void PausedChanged(bool paused)
    {
        lock (_gate)
        {
            _paused = paused;
        }
    }

    /// <summary>Fills interleaved stereo frames with the mix, clamped to −1..1; silence while paused.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        lock (_gate)
        {
            if (!_paused)
            {
                MixVoices(stereo);
            }
        }

        Interlocked.Add(ref _framesRendered, stereo.Length / Channels);
    }

    private static double FrameAt(AudioVoice voice) => (double)voice.Time * voice.Clip.SampleRate;

    private void MixVoices(Span<float> stereo)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (!voice.MixInto(stereo, SampleRate, _smoothing, _pitchSmoothing))
            {
                _voices.RemoveAt(i);
                if (_byId.TryGetValue(voice.Id, out var indexed) && ReferenceEquals(indexed, voice))
                {
                    _byId.Remove(voice.Id);
                }
            }
        }

        for (var i = 0; i < stereo.Length; i++)
        {
            stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
        }
    }
}
