namespace CashRoute.Engine.Audio;

/// <summary>A mixer's own playhead over one voice's clip, with its gain and rate eased towards their targets to avoid clicks.</summary>
internal sealed class MixerVoice(int id, SoundClip clip, double position, bool loop, float targetGain, float pitch)
{
    private const float Silent = 1e-4f;

    private double _position = position;
    private float _gain;
    private float _pitch = pitch;

    public int Id { get; } = id;

    public bool Loop { get; set; } = loop;

    public float TargetGain { get; set; } = targetGain;

    public float TargetPitch { get; set; } = pitch;

    /// <summary>True once told to stop: it fades out, then is dropped.</summary>
    public bool Stopping { get; private set; }

    public void Seek(double frame) => _position = frame;

    public void Stop()
    {
        Stopping = true;
        TargetGain = 0f;
    }

    /// <summary>Adds this voice to interleaved stereo frames; false once it has nothing more to give.</summary>
    public bool MixInto(Span<float> stereo, int outputRate, float smoothing, float pitchSmoothing)
    {
        var data = clip.Data;
        var frames = clip.FrameCount;
        var channels = clip.Channels;
        if (frames == 0)
        {
            return false;
        }

        var step = (double)clip.SampleRate / outputRate;
        for (var f = 0; f < stereo.Length; f += 2)
        {
            if (_position >= frames)
            {
                if (!Loop)
                {
                    return false;
                }

                _position %= frames;
            }

            var i0 = (int)_position;
            var frac = (float)(_position - i0);
            var i1 = i0 + 1 < frames ? i0 + 1 : (Loop ? 0 : i0);
            var left = Lerp(data[i0 * channels], data[i1 * channels], frac);
            var right = channels == 1 ? left : Lerp(data[(i0 * channels) + 1], data[(i1 * channels) + 1], frac);
            _gain += (TargetGain - _gain) * smoothing;
            if (Stopping && _gain < Silent)
            {
                return false;
            }

            stereo[f] += left * _gain;
            stereo[f + 1] += right * _gain;
            _pitch += (TargetPitch - _pitch) * pitchSmoothing;
            _position += step * _pitch;
        }

        return true;
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
