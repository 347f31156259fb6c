/*
 * Renders the menu loop from code: Make builds four layers, lays the one-bar drum pattern under
 * the four-bar bells, mixes in bass and pads, then levels the sum into a clip. Layer creates every
 * buffer, so they share one rate and tempo. Positions in the tables and loops are in beats and
 * become seconds only when multiplied by Beat. Chords and Roots are indexed by bar, so both need
 * an entry for each of the Bars.
 */
using CashRoute.Engine.Audio;
using CashRoute.Engine.Audio.Synthesis;

namespace CashRoute.Game.Audio;

/// <summary>
/// The menus' music: four unhurried bars at 96 beats a minute in A minor over A minor, F, C and G, with a
/// soft kick and rim, a shaker, a round sine bass, warm sustained chords and a bell melody with an echo.
/// Circular layers, as in the driving loop, so the tails of the last bar ring into the first.
/// </summary>
internal static class MenuMusicLoop
{
    private const int Rate = 44100;
    /// <summary>
    /// Seconds per beat: 60 / 96 = 0.625, so a bar of four beats lasts 2.5 s and the whole loop 10
    /// s.
    /// </summary>
    private const float Beat = 60f / 96f;
    private const int Bars = 4;

    private static readonly int[][] Chords = [[57, 60, 64], [57, 60, 65], [55, 60, 64], [55, 59, 62]];
    private static readonly int[] Roots = [45, 41, 36, 43];

    // (beat, note, length in beats) over the 16 beats.
    private static readonly (float At, int Note, float Beats)[] Melody =
    [
        (0, 76, 1.5f), (1.5f, 74, 0.5f), (2, 72, 1), (3, 69, 1),
        (4, 72, 1.5f), (5.5f, 74, 0.5f), (6, 76, 2),
        (8, 79, 1), (9, 76, 1), (10, 72, 1.5f), (11.5f, 74, 0.5f),
        (12, 74, 1.5f), (13.5f, 71, 0.5f), (14, 67, 1), (15, 71, 1),
    ];

    /// <summary>
    /// Filters and echo are applied inside each layer before this mix, so the bells' echo does not
    /// smear the drums. Normalize comes last, which makes the gains here matter only relative to
    /// each other.
    /// </summary>
    public static SoundClip Make() =>
        Bells()
            .Tile(Drums(), 0.8f)
            .Mix(Bass(), 0.8f)
            .Mix(Pads(), 0.5f)
            .Normalize(0.75f)
            .ToClip("menu music");

    private static SynthBuffer Layer(int bars, uint seed) => new(bars * 4 * Beat, Rate, seed, circular: true);

    private static SynthBuffer Drums()
    {
        var kick = Layer(1, 11);
        var rim = Layer(1, 12);
        var shaker = Layer(1, 13);
        for (var beat = 0; beat < 4; beat++)
        {
            var at = beat * Beat;
            if (beat % 2 == 0)
            {
                kick.Add(new Tone(Waveform.Sine, 120f, 0.3f, 0.8f) { Envelope = new(0.003f, 0.28f, 0f, 0.01f), EndFrequency = 42f }, at);
            }
            else
            {
                rim.Add(new Tone(Waveform.Triangle, 820f, 0.03f, 0.35f) { Envelope = Envelope.Strike(0.03f) }, at)
                    .Add(new Tone(Waveform.Noise, 0f, 0.05f, 0.3f) { Envelope = Envelope.Strike(0.05f) }, at);
            }

            // Two shakes per beat, the second half a beat (0.3125 s) later and louder, 0.28
            // against 0.18, so the accent falls off the beat.
            shaker.Add(new Tone(Waveform.Noise, 0f, 0.06f, 0.18f) { Envelope = new(0.015f, 0.05f, 0f, 0.01f) }, at)
                .Add(new Tone(Waveform.Noise, 0f, 0.06f, 0.28f) { Envelope = new(0.015f, 0.05f, 0f, 0.01f) }, at + (Beat / 2f));
        }

        return kick.Mix(rim.HighPass(500f), 0.6f).Mix(shaker.HighPass(6000f), 0.6f);
    }

    private static SynthBuffer Bass()
    {
        var bass = Layer(Bars, 14);
        for (var bar = 0; bar < Bars; bar++)
        {
            var root = Pitch.Hz(Roots[bar]);
            foreach (var (beat, beats) in new[] { (0f, 1.4f), (1.5f, 0.4f), (2.5f, 1.3f) })
            {
                // Bar 2, beat 1.5 gives (8 + 1.5) * 0.625 = 5.9375 s. The three lengths each stop
                // short of the next start: 0 + 1.4 is before 1.5, and 1.5 + 0.4 before 2.5.
                var at = ((bar * 4) + beat) * Beat;
                var envelope = new Envelope(0.01f, 0.3f, 0.6f, 0.08f);
                bass.Add(new Tone(Waveform.Sine, root, beats * Beat, 0.7f) { Envelope = envelope }, at)
                    .Add(new Tone(Waveform.Triangle, root * 2f, beats * Beat, 0.15f) { Envelope = envelope }, at);
            }
        }

        return bass.LowPass(500f);
    }

    private static SynthBuffer Pads()
    {
        var pads = Layer(Bars, 15);
        var envelope = new Envelope(0.4f, 0.5f, 0.7f, 0.6f);
        for (var bar = 0; bar < Bars; bar++)
        {
            foreach (var note in Chords[bar])
            {
                // The sine is 0.3% sharp of the triangle, so the two beat slowly against each
                // other: about 0.66 times a second for a 220 Hz note.
                pads.Add(new Tone(Waveform.Triangle, Pitch.Hz(note), 4 * Beat * 0.9f, 0.2f) { Envelope = envelope }, bar * 4 * Beat)
                    .Add(new Tone(Waveform.Sine, Pitch.Hz(note) * 1.003f, 4 * Beat * 0.9f, 0.12f) { Envelope = envelope }, bar * 4 * Beat);
            }
        }

        return pads.LowPass(1800f);
    }

    private static SynthBuffer Bells()
    {
        var bells = Layer(Bars, 16);
        foreach (var (at, note, beats) in Melody)
        {
            // Half-beat notes would last only 0.3125 s, so they are held to 0.5 s and overlap the
            // next note; a one-beat note keeps its 0.625 s.
            var ring = MathF.Max(beats * Beat, 0.5f);
            bells.Add(new Tone(Waveform.Sine, Pitch.Hz(note), ring, 0.3f) { Envelope = new(0.004f, ring, 0f, 0.05f) }, at * Beat)
                .Add(new Tone(Waveform.Sine, Pitch.Hz(note) * 2f, ring * 0.5f, 0.08f) { Envelope = Envelope.Strike(ring * 0.5f) }, at * Beat)
                .Add(new Tone(Waveform.Sine, Pitch.Hz(note) * 3.01f, ring * 0.3f, 0.04f) { Envelope = Envelope.Strike(ring * 0.3f) }, at * Beat);
        }

        return bells.LowPass(5000f).Echo(Beat * 0.75f, 0.3f);
    }
}
