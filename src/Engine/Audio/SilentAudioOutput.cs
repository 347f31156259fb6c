namespace CashRoute.Engine.Audio;

/// <summary>The output used when there is no sound: the audio system keeps the same state and timing, nothing is heard.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    /// <inheritdoc />
    public void VoiceStarted(AudioVoice voice)
    {
    }

    /// <inheritdoc />
    public void VoiceChanged(AudioVoice voice)
    {
    }

    /// <inheritdoc />
    public void VoiceSeeked(AudioVoice voice)
    {
    }

    /// <inheritdoc />
    public void VoiceStopped(AudioVoice voice)
    {
    }

    /// <inheritdoc />
    public void PausedChanged(bool paused)
    {
    }
}
