using CashRoute.Engine.Audio;
using CashRoute.Engine.Audio.Synthesis;

namespace CashRoute.Game.Audio;

/// <summary>
/// The game's sounds, synthesised rather than loaded: each is made on first use and kept. The engine hum,
/// the siren and the music loop are loopable: their waves complete whole cycles and wrap round seamlessly.
/// </summary>
public static class SynthClips
{
    private const int Rate = 44100;

    private static readonly Lazy<AudioClip> _engineHum = new(MakeEngineHum);
    private static readonly Lazy<AudioClip> _coin = new(MakeCoin);
    private static readonly Lazy<AudioClip> _health = new(MakeHealth);
    private static readonly Lazy<AudioClip> _timeBonus = new(MakeTimeBonus);
    private static readonly Lazy<AudioClip> _parkingTick = new(MakeParkingTick);
    private static readonly Lazy<AudioClip> _parked = new(MakeParked);
    private static readonly Lazy<AudioClip> _buttonClick = new(MakeButtonClick);
    private static readonly Lazy<AudioClip> _siren = new(MakeSiren);
    private static readonly Lazy<AudioClip> _music = new(MusicLoop.Make);

    /// <summary>The van's engine: a low, throbbing loop.</summary>
    public static AudioClip EngineHum => _engineHum.Value;

    /// <summary>A coin picked up: two quick rising notes.</summary>
    public static AudioClip Coin => _coin.Value;

    /// <summary>Health restored: a soft rising arpeggio.</summary>
    public static AudioClip Health => _health.Value;

    /// <summary>Extra time: a rising sweep and two bright bells.</summary>
    public static AudioClip TimeBonus => _timeBonus.Value;

    /// <summary>One tick of the parking countdown.</summary>
    public static AudioClip ParkingTick => _parkingTick.Value;

    /// <summary>Parked: a two-note bell chime.</summary>
    public static AudioClip Parked => _parked.Value;

    /// <summary>A menu button pressed.</summary>
    public static AudioClip ButtonClick => _buttonClick.Value;

    /// <summary>A police siren wailing up and down, loopable.</summary>
    public static AudioClip Siren => _siren.Value;

    /// <summary>A cheerful driving groove, loopable.</summary>
    public static AudioClip Music => _music.Value;

    /// <summary>Every clip with whether it is meant to loop.</summary>
    public static IReadOnlyList<(AudioClip Clip, bool Loopable)> All =>
    [
        (EngineHum, true), (Coin, false), (Health, false), (TimeBonus, false), (ParkingTick, false),
        (Parked, false), (ButtonClick, false), (Siren, true), (Music, true),
    ];

    private static AudioClip MakeEngineHum()
    {
        // One second holding whole cycles of 56 Hz and 28 Hz, so the loop point is just another moment.
        var steady = new Envelope(0f, 0f, 1f, 0f);
        var buffer = new SynthBuffer(1f, Rate, seed: 11, circular: true)
            .Add(new Tone(Waveform.Saw, 56f, 1f, 0.5f) { Envelope = steady, Phase = 0.5f }, 0f)
            .Add(new Tone(Waveform.Square, 28f, 1f, 0.3f) { Envelope = steady, Phase = 0.25f }, 0f)
            .Add(new Tone(Waveform.Noise, 300f, 1f, 0.15f) { Envelope = steady }, 0f)
            .LowPass(380f)
            .LowPass(600f);
        var samples = buffer.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= 0.8f + (0.2f * MathF.Sin(2f * MathF.PI * 28f * i / Rate));
        }

        return buffer.Normalize(0.8f).ToClip("engine hum");
    }

    private static AudioClip MakeCoin() =>
        new SynthBuffer(0.45f, Rate)
            .Add(new Tone(Waveform.Square, Pitch.Hz(83), 0.06f, 0.4f) { Envelope = new(0.002f, 0f, 1f, 0.01f) }, 0f)
            .Add(new Tone(Waveform.Square, Pitch.Hz(88), 0.36f, 0.4f) { Envelope = new(0.002f, 0.35f, 0f, 0.02f) }, 0.06f)
            .LowPass(6000f)
            .FadeOut(0.01f)
            .Normalize(0.8f)
            .ToClip("coin");

    private static AudioClip MakeHealth()
    {
        var buffer = new SynthBuffer(0.7f, Rate);
        int[] notes = [72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++)
        {
            var gate = i == notes.Length - 1 ? 0.4f : 0.2f;
            var envelope = new Envelope(0.004f, gate, 0f, 0.04f);
            buffer.Add(new Tone(Waveform.Triangle, Pitch.Hz(notes[i]), gate, 0.5f) { Envelope = envelope }, i * 0.07f)
                .Add(new Tone(Waveform.Sine, Pitch.Hz(notes[i] + 12), gate, 0.15f) { Envelope = envelope }, i * 0.07f);
        }

        return buffer.FadeOut(0.02f).Normalize(0.75f).ToClip("health");
    }

    private static AudioClip MakeTimeBonus() =>
        new SynthBuffer(0.7f, Rate)
            .Add(new Tone(Waveform.Square, 500f, 0.2f, 0.25f) { Envelope = new(0.005f, 0f, 1f, 0.03f), EndFrequency = 1500f }, 0f)
            .Add(new Tone(Waveform.Sine, Pitch.Hz(88), 0.3f, 0.5f) { Envelope = Envelope.Strike(0.3f) }, 0.22f)
            .Add(new Tone(Waveform.Sine, Pitch.Hz(95), 0.35f, 0.45f) { Envelope = Envelope.Strike(0.35f) }, 0.32f)
            .LowPass(7000f)
            .FadeOut(0.02f)
            .Normalize(0.8f)
            .ToClip("time bonus");

    private static AudioClip MakeParkingTick()
    {
        var click = new SynthBuffer(0.06f, Rate, seed: 3)
            .Add(new Tone(Waveform.Noise, 0f, 0.006f, 0.3f) { Envelope = Envelope.Strike(0.006f) }, 0f)
            .HighPass(3000f);
        return new SynthBuffer(0.06f, Rate)
            .Add(new Tone(Waveform.Sine, 1800f, 0.035f, 0.6f) { Envelope = Envelope.Strike(0.035f) }, 0f)
            .Mix(click)
            .FadeOut(0.005f)
            .Normalize(0.7f)
            .ToClip("parking tick");
    }

    private static AudioClip MakeParked()
    {
        // Bell-like: a few partials, the upper ones slightly stretched and dying sooner.
        (float Ratio, float Amplitude, float Decay)[] partials = [(1f, 0.5f, 0.9f), (2f, 0.25f, 0.6f), (3.01f, 0.12f, 0.4f), (4.2f, 0.06f, 0.25f)];
        var buffer = new SynthBuffer(1.3f, Rate);
        foreach (var (note, at) in new[] { (79, 0f), (84, 0.18f) })
        {
            foreach (var (ratio, amplitude, decay) in partials)
            {
                buffer.Add(new Tone(Waveform.Sine, Pitch.Hz(note) * ratio, decay, amplitude) { Envelope = Envelope.Strike(decay) }, at);
            }
        }

        return buffer.FadeOut(0.05f).Normalize(0.8f).ToClip("parked");
    }

    private static AudioClip MakeButtonClick()
    {
        var tick = new SynthBuffer(0.05f, Rate, seed: 5)
            .Add(new Tone(Waveform.Noise, 0f, 0.004f, 0.25f) { Envelope = Envelope.Strike(0.004f) }, 0f)
            .HighPass(2000f);
        return new SynthBuffer(0.05f, Rate)
            .Add(new Tone(Waveform.Triangle, 1000f, 0.03f, 0.5f) { Envelope = Envelope.Strike(0.03f), EndFrequency = 500f }, 0f)
            .Mix(tick)
            .FadeOut(0.005f)
            .Normalize(0.7f)
            .ToClip("button click");
    }

    private static AudioClip MakeSiren()
    {
        // A wail from 600 to 1250 Hz and back every two seconds. The phase is the exact integral of that
        // frequency: 925 Hz on average over two seconds is a whole number of cycles, so the loop is seamless.
        const float seconds = 2f, centre = 925f, swing = 325f;
        var buffer = new SynthBuffer(seconds, Rate, circular: true);
        var samples = buffer.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Rate;
            var sweep = (2.0 * Math.PI * t / seconds) - (Math.PI / 2.0);
            var phase = (centre * t) - (swing * seconds / (2.0 * Math.PI) * Math.Cos(sweep));
            samples[i] = (0.75f * Oscillator.Shape(Waveform.Triangle, phase)) + (0.2f * Oscillator.Shape(Waveform.Sine, 2.0 * phase));
        }

        return buffer.LowPass(3000f).Normalize(0.8f).ToClip("siren");
    }
}
