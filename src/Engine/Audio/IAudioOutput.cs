namespace CashRoute.Engine.Audio;

/// <summary>
/// Where the audio system sends its voices: a device, a software mixer, or nothing. Called on the main
/// thread; the system keeps time and gains itself, so an output only has to make the sound.
/// </summary>
public interface IAudioOutput
{
    /// <summary>A voice starts sounding from its <see cref="AudioVoice.Time"/> at its gain and pitch.</summary>
    void VoiceStarted(AudioVoice voice);

    /// <summary>A sounding voice's gain, pitch or loop flag changed.</summary>
    void VoiceChanged(AudioVoice voice);

    /// <summary>A sounding voice jumped to a new <see cref="AudioVoice.Time"/>.</summary>
    void VoiceSeeked(AudioVoice voice);

    /// <summary>A voice ended or was stopped; it will not be mentioned again.</summary>
    void VoiceStopped(AudioVoice voice);

    /// <summary>All sound pauses (voices hold their place) or resumes.</summary>
    void PausedChanged(bool paused);
}
