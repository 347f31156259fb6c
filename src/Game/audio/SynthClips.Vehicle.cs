using CashRoute.Engine.Audio;
using CashRoute.Engine.Audio.Synthesis;

namespace CashRoute.Game.Audio;

public static partial class SynthClips
{
    /// <summary>Firing pulses a second in the engine loop at pitch 1; the revs scale it from there.</summary>
    public const float EngineFiringHz = 50f;

    private const float Tau = 2f * MathF.PI;

    private static SoundClip MakeEngineHum()
    {
        // One second of firing pulses at 50 Hz: each a sharp kick dying away, every other one a little
        // weaker as an uneven engine's are, over a sub-octave rumble and the exhaust's breath of noise that
        // swells with each pulse. Every part repeats a whole number of times, so the loop has no seam.
        var noise = new SynthBuffer(1f, Rate, seed: 11, circular: true)
            .Add(new Tone(Waveform.Noise, 0f, 1f, 1f) { Envelope = new(0f, 0f, 1f, 0f) }, 0f)
            .LowPass(1200f)
            .HighPass(150f);
        var buffer = new SynthBuffer(1f, Rate, circular: true);
        var samples = buffer.Samples;
        var breath = noise.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            var cycles = EngineFiringHz * t;
            var inCycle = cycles - MathF.Floor(cycles);
            var uneven = ((int)cycles & 1) == 0 ? 1f : 0.8f;
            var pulse = uneven * (MathF.Exp(-inCycle * 7f) - 0.14f);
            var body = (0.35f * MathF.Sin(Tau * EngineFiringHz * t))
                + (0.18f * MathF.Sin(Tau * 2f * EngineFiringHz * t + 0.7f))
                + (0.1f * MathF.Sin(Tau * 3f * EngineFiringHz * t + 1.9f));
            var rumble = 0.3f * MathF.Sin(Tau * EngineFiringHz / 2f * t);
            samples[i] = (0.8f * pulse) + body + rumble + (breath[i] * (0.25f + (0.9f * MathF.Max(pulse, 0f))));
        }

        return buffer.LowPass(1400f).LowPass(2200f).HighPass(18f).Normalize(0.8f).ToClip("engine hum");
    }

    private static SoundClip MakeTyreSqueal()
    {
        // A rubber screech: a tone wavering round 1150 Hz three times a second (its phase the exact integral
        // of that frequency, so a second holds whole cycles), its upper partial, and a hiss that chatters.
        const float centre = 1150f, swing = 45f, waver = 3f, chatter = 7f;
        var hiss = new SynthBuffer(1f, Rate, seed: 29, circular: true)
            .Add(new Tone(Waveform.Noise, 0f, 1f, 1f) { Envelope = new(0f, 0f, 1f, 0f) }, 0f)
            .HighPass(1600f)
            .HighPass(1600f)
            .LowPass(4200f)
            .LowPass(4200f);
        var buffer = new SynthBuffer(1f, Rate, circular: true);
        var samples = buffer.Samples;
        var noise = hiss.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Rate;
            var phase = (centre * t) - (swing / (Tau * waver) * Math.Cos(Tau * waver * t));
            var tone = (0.5f * Oscillator.Shape(Waveform.Sine, phase)) + (0.2f * Oscillator.Shape(Waveform.Sine, 2.0 * phase))
                + (0.08f * Oscillator.Shape(Waveform.Triangle, 3.0 * phase));
            var rattle = 0.7f + (0.3f * MathF.Sin(Tau * chatter * (float)t));
            samples[i] = (tone * rattle) + (1.6f * noise[i] * (1.3f - rattle));
        }

        return buffer.LowPass(6000f).Normalize(0.75f).ToClip("tyre squeal");
    }

    private static SoundClip MakeKnockLight() =>
        Thump(0.2f, 110f, 55f, 0.12f, seed: 31)
            .Mix(Crunch(0.2f, 0.03f, 1500f, seed: 32), 0.35f)
            .FadeOut(0.01f)
            .Normalize(0.7f)
            .ToClip("knock light");

    private static SoundClip MakeKnockMedium() =>
        Thump(0.4f, 90f, 42f, 0.25f, seed: 41)
            .Mix(Crunch(0.4f, 0.12f, 2600f, seed: 42), 0.55f)
            .Add(new Tone(Waveform.Triangle, 230f, 0.12f, 0.15f) { Envelope = Envelope.Strike(0.12f), EndFrequency = 190f }, 0.005f)
            .FadeOut(0.02f)
            .Normalize(0.8f)
            .ToClip("knock medium");

    private static SoundClip MakeKnockHeavy()
    {
        // The body's deep thump, a crunch of metal and glass, a second rattle as the panels settle, and a
        // few inharmonic rings of bent steel.
        var crash = Thump(0.8f, 72f, 30f, 0.45f, seed: 51)
            .Mix(Crunch(0.8f, 0.3f, 3800f, seed: 52), 0.8f)
            .Mix(Crunch(0.8f, 0.15f, 2200f, seed: 53), 0.4f, at: 0.09f);
        foreach (var (hz, ring) in new[] { (523f, 0.35f), (788f, 0.28f), (1167f, 0.22f), (1730f, 0.15f) })
        {
            crash.Add(new Tone(Waveform.Sine, hz, ring, 0.07f) { Envelope = Envelope.Strike(ring) }, 0.01f);
        }

        return crash.FadeOut(0.05f).Normalize(0.9f).ToClip("knock heavy");
    }

    // A low sine falling in pitch, dying away: the body of a knock.
    private static SynthBuffer Thump(float seconds, float from, float to, float decay, uint seed) =>
        new SynthBuffer(seconds, Rate, seed)
            .Add(new Tone(Waveform.Sine, from, decay, 1f) { Envelope = new(0.001f, decay, 0f, 0.01f), EndFrequency = to }, 0f)
            .Add(new Tone(Waveform.Triangle, from * 1.5f, decay * 0.5f, 0.25f) { Envelope = Envelope.Strike(decay * 0.5f), EndFrequency = to * 1.5f }, 0f)
            .LowPass(600f);

    // A burst of noise, softened above a cutoff: the crunch of a knock.
    private static SynthBuffer Crunch(float seconds, float decay, float cutoff, uint seed) =>
        new SynthBuffer(seconds, Rate, seed)
            .Add(new Tone(Waveform.Noise, 0f, decay, 1f) { Envelope = Envelope.Strike(decay) }, 0f)
            .LowPass(cutoff)
            .LowPass(cutoff)
            .HighPass(120f);
}
