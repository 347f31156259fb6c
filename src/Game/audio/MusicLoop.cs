using CashRoute.Engine.Audio;
using CashRoute.Engine.Audio.Synthesis;

namespace CashRoute.Game.Audio;

/// <summary>
/// The driving music: four bars at 120 beats a minute in C major over C, G, A minor and F, with drums,
/// an octave-bouncing bass, off-beat chord stabs and a lead with an echo. Every layer is circular, so the
/// tails of the last bar ring on into the first and the loop has no seam. The drum bar is made once and
/// laid end to end, and each pitched wave is made once however often it sounds, which keeps this quick.
/// </summary>
internal static class MusicLoop
{
    private const int Rate = 44100;
    private const float Beat = 60f / 120f;
    private const int Bars = 4;

    private static readonly int[][] Chords = [[60, 64, 67], [59, 62, 67], [57, 60, 64], [57, 60, 65]];
    private static readonly int[] Roots = [36, 31, 33, 29];

    // (beat, note, length in beats) over the 16 beats; the last two notes lead back to the first.
    private static readonly (float At, int Note, float Beats)[] Melody =
    [
        (0, 76, 1), (1, 79, 0.5f), (1.5f, 81, 0.5f), (2, 79, 1), (3, 76, 1),
        (4, 74, 1), (5, 79, 1), (6, 71, 0.5f), (6.5f, 74, 0.5f), (7, 79, 1),
        (8, 72, 1), (9, 76, 0.5f), (9.5f, 81, 0.5f), (10, 84, 1), (11, 81, 1),
        (12, 81, 1), (13, 79, 1), (14, 77, 0.5f), (14.5f, 76, 0.5f), (15, 74, 0.5f), (15.5f, 72, 0.5f),
    ];

    public static SoundClip Make() =>
        Lead()
            .Tile(Drums())
            .Mix(Bass(), 0.7f)
            .Mix(Stabs(), 0.45f)
            .Normalize(0.85f)
            .ToClip("music");

    private static SynthBuffer Layer(int bars, uint seed) => new(bars * 4 * Beat, Rate, seed, circular: true);

    // One bar: the pattern is the same in every bar.
    private static SynthBuffer Drums()
    {
        var kick = Layer(1, 1);
        var snare = Layer(1, 2);
        var hats = Layer(1, 3);
        for (var beat = 0; beat < 4; beat++)
        {
            var at = beat * Beat;
            kick.Add(new Tone(Waveform.Sine, 160f, 0.25f, 0.9f) { Envelope = new(0.002f, 0.22f, 0f, 0.01f), EndFrequency = 45f }, at);
            hats.Add(new Tone(Waveform.Noise, 0f, 0.05f, 0.35f) { Envelope = Envelope.Strike(0.045f) }, at + (Beat / 2f));
            if (beat % 2 == 1)
            {
                snare.Add(new Tone(Waveform.Noise, 0f, 0.16f, 0.6f) { Envelope = Envelope.Strike(0.15f) }, at)
                    .Add(new Tone(Waveform.Triangle, 190f, 0.08f, 0.4f) { Envelope = Envelope.Strike(0.08f), EndFrequency = 150f }, at);
            }
        }

        return kick.Mix(snare.HighPass(900f), 0.7f).Mix(hats.HighPass(7000f), 0.8f);
    }

    private static SynthBuffer Bass()
    {
        var bass = Layer(Bars, 4);
        for (var bar = 0; bar < Bars; bar++)
        {
            for (var eighth = 0; eighth < 8; eighth++)
            {
                var note = Roots[bar] + (eighth % 2 == 1 ? 12 : 0);
                var tone = new Tone(Waveform.Saw, Pitch.Hz(note), Beat * 0.4f, 0.6f) { Envelope = new(0.004f, 0.15f, 0.5f, 0.04f) };
                bass.Add(tone, ((bar * 4) + (eighth / 2f)) * Beat);
            }
        }

        return bass.LowPass(700f);
    }

    private static SynthBuffer Stabs()
    {
        var stabs = Layer(Bars, 5);
        var envelope = new Envelope(0.003f, 0.12f, 0.3f, 0.05f);
        for (var beat = 0; beat < Bars * 4; beat++)
        {
            var at = (beat + 0.5f) * Beat;
            foreach (var note in Chords[beat / 4])
            {
                stabs.Add(new Tone(Waveform.Square, Pitch.Hz(note), Beat * 0.25f, 0.25f) { Envelope = envelope }, at);
            }
        }

        return stabs.LowPass(2500f);
    }

    private static SynthBuffer Lead()
    {
        var lead = Layer(Bars, 6);
        foreach (var (at, note, beats) in Melody)
        {
            var tone = new Tone(Waveform.Square, Pitch.Hz(note), beats * Beat * 0.85f, 0.15f) { Envelope = new(0.005f, 0.2f, 0.55f, 0.06f) };
            lead.Add(tone, at * Beat);
        }

        return lead.LowPass(3500f).Echo(Beat * 0.75f, 0.35f);
    }
}
