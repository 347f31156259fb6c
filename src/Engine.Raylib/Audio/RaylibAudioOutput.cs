using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Audio;

/// <summary>
/// Plays the world's voices on the sound card. Raylib opens the device and one float stereo stream asks for
/// frames on raylib's audio thread; the engine's software mixer renders them, so loops wrap without a gap, pitches glide,
/// every voice has its own gain and a slow frame never starves the device. A device that takes sound faster than
/// it plays is kept to the clock, so its thread idles instead of mixing flat out. Without a device it says so once
/// and stays silent, while the audio system keeps the same state and timing.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private const int SampleRate = 44100;
    private const int BitsPerSample = 32;

    private static readonly Lock Gate = new();

    // Raylib's stream callback carries no user pointer, so the mixer it renders is found here: one open
    // output per process.
    private static Feed? _rendering;

    private readonly AudioMixer? _mixer;
    private readonly AudioStream _stream;
    private bool _disposed;

    private RaylibAudioOutput(AudioMixer? mixer, AudioStream stream)
    {
        _mixer = mixer;
        _stream = stream;
    }

    /// <summary>True when a device is open and sound is heard; false when this output is silent.</summary>
    public bool IsAudible => _mixer is not null && !_disposed;

    /// <summary>Frames the device has pulled so far (0 when silent).</summary>
    public long FramesPlayed => _mixer?.FramesRendered ?? 0;

    /// <summary>Opens the default sound device, or makes a silent output when there is none.</summary>
    public static unsafe RaylibAudioOutput Create(Log log)
    {
        lock (Gate)
        {
            if (_rendering is not null)
            {
                log.Warning("An audio output is already open: this one is silent.");
                return Silent();
            }

            RL.InitAudioDevice();
            if (!RL.IsAudioDeviceReady())
            {
                log.Warning("No audio device: sound is silent.");
                return Silent();
            }

            var stream = RL.LoadAudioStream(SampleRate, BitsPerSample, AudioMixer.Channels);
            if (!RL.IsAudioStreamValid(stream))
            {
                RL.CloseAudioDevice();
                log.Warning("The audio device could not open a stream: sound is silent.");
                return Silent();
            }

            var mixer = new AudioMixer(SampleRate);
            _rendering = new Feed(mixer, new AudioPacer(SampleRate, AudioPacer.DefaultLatency));
            RL.SetAudioStreamCallback(stream, &Render);
            RL.PlayAudioStream(stream);
            log.Info($"Audio: {SampleRate} Hz stereo.");
            return new RaylibAudioOutput(mixer, stream);
        }
    }

    /// <summary>Makes this the output of a world's audio system, which then closes it when the world ends.</summary>
    public void AttachTo(World world) => AudioSystem.Of(world).Output = this;

    public void VoiceStarted(AudioVoice voice) => _mixer?.VoiceStarted(voice);

    public void VoiceChanged(AudioVoice voice) => _mixer?.VoiceChanged(voice);

    public void VoiceSeeked(AudioVoice voice) => _mixer?.VoiceSeeked(voice);

    public void VoiceStopped(AudioVoice voice) => _mixer?.VoiceStopped(voice);

    public void PausedChanged(bool paused) => _mixer?.PausedChanged(paused);

    /// <summary>Stops the stream and closes the device; safe to call more than once.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (_mixer is null)
        {
            return;
        }

        lock (Gate)
        {
            // Unloading takes the stream out of raylib's mixing under its own lock, so no callback follows.
            RL.UnloadAudioStream(_stream);
            _rendering = null;
            RL.CloseAudioDevice();
        }
    }

    private static RaylibAudioOutput Silent() => new(null, default);

    // The device's thread: it waits here when the device takes sound faster than it plays (see AudioPacer).
    private sealed class Feed(AudioMixer mixer, AudioPacer pacer)
    {
        private bool _named;

        public void Fill(Span<float> samples)
        {
            if (!_named)
            {
                // The thread is the sound library's, named after whichever thread opened the device.
                _named = true;
                Thread.CurrentThread.Name ??= "Audio mixer";
            }

            var wait = pacer.BeforeFill(samples.Length / AudioMixer.Channels);
            if (wait > TimeSpan.Zero)
            {
                Thread.Sleep(wait);
            }

            mixer.Render(samples);
            pacer.AfterFill();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Render(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames * AudioMixer.Channels);
        try
        {
            if (Volatile.Read(ref _rendering) is { } feed)
            {
                feed.Fill(samples);
            }
            else
            {
                samples.Clear();
            }
        }
        catch (Exception)
        {
            // An exception must not cross into the native audio thread: this buffer plays as silence.
            samples.Clear();
        }
    }
}
