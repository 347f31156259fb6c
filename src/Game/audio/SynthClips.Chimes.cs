/*
 * Synthesises the short one-shot effects for pickups, parking and buttons. Each maker fills a
 * fresh buffer, fades its end, normalizes it and turns it into a named clip; the melodic ones
 * build their notes through Bell, while the ticks and clicks add bare tones. These buffers are not
 * circular, so a sound's start plus its length has to fit the buffer's duration.
 */
using CashRoute.Engine.Audio;
using CashRoute.Engine.Audio.Synthesis;

namespace CashRoute.Game.Audio;

public static partial class SynthClips
{
    // Bell partials: the upper ones slightly stretched and dying sooner, as struck metal does.
    private static readonly (float Ratio, float Amplitude, float Decay)[] BellPartials =
        [(1f, 0.5f, 1f), (2f, 0.22f, 0.6f), (3.01f, 0.1f, 0.4f), (4.2f, 0.05f, 0.25f)];

    // A bell note: its partials, each with its own decay scaled by the note's length.
    private static SynthBuffer Bell(this SynthBuffer buffer, int note, float at, float length, float loudness = 1f)
    {
        // With length 0.4 the partials ring for 0.4, 0.24, 0.16 and 0.1 s, so the note starts
        // bright and ends as a nearly pure tone.
        foreach (var (ratio, amplitude, decay) in BellPartials)
        {
            var ring = length * decay;
            buffer.Add(new Tone(Waveform.Sine, Pitch.Hz(note) * ratio, ring, amplitude * loudness) { Envelope = Envelope.Strike(ring) }, at);
        }

        return buffer;
    }

    /// <summary>
    /// The second note enters at 0.07 s, while the first still rings, and ends at 0.47 s, just
    /// before the fade over the last 0.02 s.
    /// </summary>
    private static SoundClip MakeCoin() =>
        new SynthBuffer(0.5f, Rate)
            .Bell(83, 0f, 0.12f, 0.8f)
            .Bell(88, 0.07f, 0.4f)
            .FadeOut(0.02f)
            .Normalize(0.8f)
            .ToClip("coin");

    private static SoundClip MakeHealth()
    {
        var buffer = new SynthBuffer(0.9f, Rate);
        int[] notes = [72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++)
        {
            // The last note starts at 0.24 s and rings 0.6 s, ending at 0.84 of 0.9 s; a fifth
            // note would end at 0.92 s and need a longer buffer.
            var last = i == notes.Length - 1;
            buffer.Bell(notes[i], i * 0.08f, last ? 0.6f : 0.3f, last ? 1f : 0.8f)
                .Add(new Tone(Waveform.Triangle, Pitch.Hz(notes[i] - 12), 0.15f, 0.12f) { Envelope = new(0.01f, 0.15f, 0f, 0.05f) }, i * 0.08f);
        }

        return buffer.LowPass(8000f).FadeOut(0.03f).Normalize(0.75f).ToClip("health");
    }

    /// <summary>
    /// Both glides triple their pitch in 0.2 s, staying an octave apart at either end, and the
    /// first bell enters just as they finish.
    /// </summary>
    private static SoundClip MakeTimeBonus() =>
        new SynthBuffer(0.8f, Rate)
            .Add(new Tone(Waveform.Sine, 520f, 0.2f, 0.3f) { Envelope = new(0.01f, 0f, 1f, 0.04f), EndFrequency = 1560f }, 0f)
            .Add(new Tone(Waveform.Triangle, 260f, 0.2f, 0.1f) { Envelope = new(0.01f, 0f, 1f, 0.04f), EndFrequency = 780f }, 0f)
            .Bell(88, 0.2f, 0.35f)
            .Bell(95, 0.3f, 0.45f)
            .LowPass(8000f)
            .FadeOut(0.02f)
            .Normalize(0.8f)
            .ToClip("time bonus");

    private static SoundClip MakeParkingTick()
    {
        // A woodblock tick: two inharmonic partials dying fast, a click of noise on top, then a pause, so
        // a countdown that replays it whenever it has ended ticks at a steady four a second.
        var click = new SynthBuffer(0.25f, Rate, seed: 3)
            .Add(new Tone(Waveform.Noise, 0f, 0.006f, 0.3f) { Envelope = Envelope.Strike(0.006f) }, 0f)
            .HighPass(3000f);
        // The noise has its own buffer so that its high-pass leaves these partials alone. They
        // last 0.04 s at most; the remaining silence sets the tick rate, so shortening the buffer
        // speeds up the countdown.
        return new SynthBuffer(0.25f, Rate)
            .Add(new Tone(Waveform.Sine, 1700f, 0.04f, 0.6f) { Envelope = Envelope.Strike(0.04f) }, 0f)
            .Add(new Tone(Waveform.Sine, 2890f, 0.02f, 0.25f) { Envelope = Envelope.Strike(0.02f) }, 0f)
            .Mix(click)
            .FadeOut(0.005f)
            .Normalize(0.7f)
            .ToClip("parking tick");
    }

    /// <summary>
    /// Two notes a fourth apart; the second ends at 1.08 s, well before the fade.
    /// </summary>
    private static SoundClip MakeParked() =>
        new SynthBuffer(1.3f, Rate)
            .Bell(79, 0f, 0.9f)
            .Bell(84, 0.18f, 0.9f)
            .FadeOut(0.05f)
            .Normalize(0.8f)
            .ToClip("parked");

    private static SoundClip MakeButtonClick()
    {
        // Filtered apart from the body, whose fall from 1000 to 500 Hz the 2000 Hz high-pass would
        // otherwise thin out.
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

    /// <summary>
    /// Levelled to 0.45 against the click's 0.7, and MenuClickSounds halves its volume again when
    /// playing it.
    /// </summary>
    private static SoundClip MakeButtonHover() =>
        new SynthBuffer(0.04f, Rate)
            .Add(new Tone(Waveform.Sine, 2400f, 0.015f, 0.4f) { Envelope = Envelope.Strike(0.015f) }, 0f)
            .Add(new Tone(Waveform.Sine, 3600f, 0.008f, 0.15f) { Envelope = Envelope.Strike(0.008f) }, 0f)
            .FadeOut(0.005f)
            .Normalize(0.45f)
            .ToClip("button hover");
}
