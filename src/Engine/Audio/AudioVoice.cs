namespace CashRoute.Engine.Audio;

/// <summary>
/// One clip sounding from one speaker: a speaker's main clip or one of its one-shots. The audio system
/// advances it in real time and sets its gain each frame; outputs read it to make the sound.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice(int id, Speaker source, SoundClip clip, bool isOneShot, float volumeScale)
    {
        Id = id;
        Source = source;
        Clip = clip;
        IsOneShot = isOneShot;
        VolumeScale = volumeScale;
        IsPlaying = true;
    }

    /// <summary>A number unique among the voices of one audio system.</summary>
    public int Id { get; }

    /// <summary>The source it sounds from.</summary>
    public Speaker Source { get; }

    /// <summary>The clip it plays.</summary>
    public SoundClip Clip { get; }

    /// <summary>True for a one-shot, false for the speaker's main clip.</summary>
    public bool IsOneShot { get; }

    /// <summary>The one-shot's volume factor (1 for a main clip).</summary>
    public float VolumeScale { get; }

    /// <summary>True while it wraps at the end instead of stopping.</summary>
    public bool Loop { get; internal set; }

    /// <summary>Position in seconds, from 0 to the clip's length.</summary>
    public float Time { get; internal set; }

    /// <summary>Effective gain, 0..1: volume, one-shot factor, distance and the hearing point's volume together.</summary>
    public float Gain { get; internal set; }

    /// <summary>Playback rate: its source's pitch (1 plays the clip as made).</summary>
    public float Pitch { get; internal set; } = 1f;

    /// <summary>False once it ended or was stopped.</summary>
    public bool IsPlaying { get; internal set; }

    internal long StartFrame { get; init; }

    // What the output was last told, so it hears only of changes.
    internal float SentGain { get; set; }

    internal bool SentLoop { get; set; }

    internal float SentPitch { get; set; } = 1f;

    /// <inheritdoc />
    public override string ToString() => $"#{Id} {Clip.Name} on '{Source.Name}' at {Time:0.###} s, gain {Gain:0.###}, pitch {Pitch:0.###}";
}
