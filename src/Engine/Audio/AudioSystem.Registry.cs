/*
 * Adds and removes speakers, hearing points and voices between the per-frame updates. Starting and
 * resuming both go through Begin, which works out the gain, lists the voice and only then tells
 * the output; they differ in start position and in whether the history gets an entry. Stop and
 * Seek act only while IsPlaying is set, so the output hears nothing more about an ended voice.
 */
namespace CashRoute.Engine.Audio;

public sealed partial class AudioSystem
{
    private int _nextVoiceId;

    internal void AddSource(Speaker source)
    {
        if (!_disposed && !_sources.Contains(source))
        {
            _sources.Add(source);
        }
    }

    internal void RemoveSource(Speaker source) => _sources.Remove(source);

    internal void AddHearingPoint(HearingPoint listener)
    {
        // Order matters: the first entry is the point distances are measured from, and removing it
        // promotes the next.
        if (!_disposed && !_listeners.Contains(listener))
        {
            _listeners.Add(listener);
        }
    }

    internal void RemoveHearingPoint(HearingPoint listener) => _listeners.Remove(listener);

    /// <summary>Starts a voice from the beginning of a clip and records it in the history.</summary>
    internal AudioVoice Start(Speaker source, SoundClip clip, bool oneShot, float volumeScale, bool loop) =>
        Begin(source, clip, oneShot, volumeScale, loop, 0f, record: true);

    /// <summary>Brings back a voice its source held while disabled, at the given position; it is not a new play.</summary>
    internal AudioVoice Resume(Speaker source, SoundClip clip, bool oneShot, float volumeScale, bool loop, float time) =>
        Begin(source, clip, oneShot, volumeScale, loop, time, record: false);

    private AudioVoice Begin(Speaker source, SoundClip clip, bool oneShot, float volumeScale, bool loop, float time, bool record)
    {
        // StartFrame keeps OnFrame from advancing the voice during the frame it began in.
        var voice = new AudioVoice(++_nextVoiceId, source, clip, oneShot, volumeScale)
        {
            Loop = loop,
            Time = time,
            StartFrame = _world.Clock.FrameCount,
        };
        // After disposal the caller still gets a voice, but one never listed or sent to the
        // output.
        if (_disposed)
        {
            voice.IsPlaying = false;
            return voice;
        }

        voice.Gain = GainOf(voice);
        voice.Pitch = source.Pitch;
        // VoiceStarted already carries these values, so matching them here spares a needless
        // VoiceChanged at the next update.
        voice.SentGain = voice.Gain;
        voice.SentLoop = voice.Loop;
        voice.SentPitch = voice.Pitch;
        _voices.Add(voice);
        if (record)
        {
            Record(new PlayedSound(clip.Name, source.Name, _world.Clock.RealElapsed, oneShot));
        }

        _output.VoiceStarted(voice);
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        if (!voice.IsPlaying)
        {
            return;
        }

        voice.IsPlaying = false;
        _voices.Remove(voice);
        _output.VoiceStopped(voice);
    }

    internal void Seek(AudioVoice voice, float seconds)
    {
        if (!voice.IsPlaying)
        {
            return;
        }

        var length = voice.Clip.Length;
        // On a 2 s clip, 5 becomes 2 and -1 becomes 0; NaN, infinity or an empty clip gives 0.
        voice.Time = float.IsFinite(seconds) && length > 0f ? Math.Clamp(seconds, 0f, length) : 0f;
        _output.VoiceSeeked(voice);
    }

    /// <summary>Sends a source's changed settings to its voices at once rather than next frame.</summary>
    internal void Refresh(Speaker source)
    {
        foreach (var voice in _voices)
        {
            if (ReferenceEquals(voice.Source, source))
            {
                UpdateGain(voice);
            }
        }
    }

    private void Record(PlayedSound entry)
    {
        // At 256 entries the oldest makes room first.
        if (_played.Count == HistoryLimit)
        {
            _played.RemoveAt(0);
        }

        _played.Add(entry);
    }
}
