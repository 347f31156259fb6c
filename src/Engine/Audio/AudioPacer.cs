namespace CashRoute.Engine.Audio;

/// <summary>
/// Keeps a device's audio thread from mixing faster than sound plays. A sound card holds its thread while it
/// plays what it has, but some devices take frames as fast as they are given (ALSA's null device, on a machine
/// with no sound card), and the thread would then mix flat out for as long as the game runs. The pacer counts
/// the frames handed over against a clock and, once they run more than a fixed latency ahead of it, answers
/// how long to wait before the next fill. A device seen holding its thread is trusted and never waited on,
/// so a card whose clock runs a little fast is never starved. Called on the device's thread only.
/// </summary>
public sealed class AudioPacer
{
    /// <summary>How far ahead of the clock a device may take frames before its fills are made to wait.</summary>
    public static readonly TimeSpan DefaultLatency = TimeSpan.FromMilliseconds(100);

    private readonly int _sampleRate;
    private readonly double _latencyFrames;
    private readonly TimeProvider _clock;
    private double _aheadFrames;
    private long _lastFill;
    private long _lastHandedOver;
    private int _lastFrames;
    private bool _started;

    /// <summary>A pacer for frames at <paramref name="sampleRate"/>, letting the device run up to <paramref name="latency"/> ahead.</summary>
    public AudioPacer(int sampleRate, TimeSpan latency, TimeProvider? clock = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfLessThan(latency, TimeSpan.Zero);
        _sampleRate = sampleRate;
        _latencyFrames = latency.TotalSeconds * sampleRate;
        _clock = clock ?? TimeProvider.System;
    }

    /// <summary>
    /// The device asks for <paramref name="frames"/>: answers how long to wait before mixing them (zero on a
    /// device that paces itself), and counts them as handed over.
    /// </summary>
    public TimeSpan BeforeFill(int frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        var now = _clock.GetTimestamp();
        if (_started)
        {
            _aheadFrames = Math.Max(0.0, _aheadFrames - (_clock.GetElapsedTime(_lastFill, now).TotalSeconds * _sampleRate));

            // Held outside our fill for half a fill's playing time or more: the device waits for its sound to
            // play, and what it took before no longer counts against it.
            if (_clock.GetElapsedTime(_lastHandedOver, now).TotalSeconds * _sampleRate * 2.0 >= _lastFrames)
            {
                _aheadFrames = 0.0;
            }
        }

        _started = true;
        _lastFill = now;
        _lastHandedOver = now;
        _lastFrames = frames;
        var over = _aheadFrames + frames - _latencyFrames;
        _aheadFrames += frames;
        return over > 0.0 ? TimeSpan.FromSeconds(over / _sampleRate) : TimeSpan.Zero;
    }

    /// <summary>The frames asked for last were mixed and handed to the device.</summary>
    public void AfterFill() => _lastHandedOver = _clock.GetTimestamp();
}
