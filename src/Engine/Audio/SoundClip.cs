namespace CashRoute.Engine.Audio;

/// <summary>
/// A sound held in memory: interleaved float samples in −1..1 at a sample rate, mono or stereo.
/// Clips never change once made, so voices and outputs can share them across threads.
/// </summary>
public sealed class SoundClip
{
    private readonly float[] _samples;

    /// <summary>Makes a clip from a copy of interleaved samples; values outside −1..1 are clamped, non-numbers silenced.</summary>
    public SoundClip(string name, int sampleRate, int channels, ReadOnlySpan<float> samples)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        }

        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        }

        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("The samples do not fill whole frames.", nameof(samples));
        }

        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _samples = new float[samples.Length];
        Synthesis.Bulk.CopyClamped(samples, _samples);
    }

    /// <summary>The clip's name, as recorded in the play history.</summary>
    public string Name { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Interleaved samples, <see cref="Channels"/> per frame.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>Number of frames (samples per channel).</summary>
    public int FrameCount => _samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The samples without a copy, for mixers.</summary>
    internal float[] Data => _samples;

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({Length:0.###} s, {SampleRate} Hz, {Channels} ch)";
}
