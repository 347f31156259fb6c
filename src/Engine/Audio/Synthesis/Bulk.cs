/*
 * Mixes, scales, measures and clamps sample buffers for the synthesis code. Each method views its
 * spans as hardware-sized vectors without copying, works through those, then finishes the leftover
 * samples one by one with matching arithmetic. With 8 lanes, 19 samples make 2 vectors and the
 * tail loop takes indexes 16 to 18. No state is kept between calls.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace CashRoute.Engine.Audio.Synthesis;

/// <summary>Whole-buffer arithmetic, a vector of samples at a time: these passes run over every sample of a clip.</summary>
internal static class Bulk
{
    /// <summary>
    /// The length of into sets the work, so values must be at least as long; SynthBuffer.AddRange
    /// slices both to the same run.
    /// </summary>
    public static void AddScaled(Span<float> into, ReadOnlySpan<float> values, float gain)
    {
        var wide = MemoryMarshal.Cast<float, Vector<float>>(into);
        var wideValues = MemoryMarshal.Cast<float, Vector<float>>(values);
        var g = new Vector<float>(gain);
        for (var i = 0; i < wide.Length; i++)
        {
            wide[i] += wideValues[i] * g;
        }

        for (var i = wide.Length * Vector<float>.Count; i < into.Length; i++)
        {
            into[i] += values[i] * gain;
        }
    }

    public static void Scale(Span<float> samples, float factor)
    {
        var wide = MemoryMarshal.Cast<float, Vector<float>>(samples);
        var f = new Vector<float>(factor);
        for (var i = 0; i < wide.Length; i++)
        {
            wide[i] *= f;
        }

        for (var i = wide.Length * Vector<float>.Count; i < samples.Length; i++)
        {
            samples[i] *= factor;
        }
    }

    /// <summary>
    /// An empty or all-zero span gives 0, which SynthBuffer.Normalize tests for before dividing by
    /// the result.
    /// </summary>
    public static float MaxAbs(ReadOnlySpan<float> samples)
    {
        var wide = MemoryMarshal.Cast<float, Vector<float>>(samples);
        var max = Vector<float>.Zero;
        for (var i = 0; i < wide.Length; i++)
        {
            max = Vector.Max(max, Vector.Abs(wide[i]));
        }

        // Each lane of max holds its own running peak, so they are folded into one value before
        // the tail is compared.
        var result = 0f;
        for (var lane = 0; lane < Vector<float>.Count; lane++)
        {
            result = Math.Max(result, max[lane]);
        }

        for (var i = wide.Length * Vector<float>.Count; i < samples.Length; i++)
        {
            result = Math.Max(result, Math.Abs(samples[i]));
        }

        return result;
    }

    /// <summary>Copies with values clamped to −1..1 and anything not a number made silent.</summary>
    public static void CopyClamped(ReadOnlySpan<float> from, Span<float> into)
    {
        var wideFrom = MemoryMarshal.Cast<float, Vector<float>>(from);
        var wideInto = MemoryMarshal.Cast<float, Vector<float>>(into);
        var low = new Vector<float>(-1f);
        var high = Vector<float>.One;
        for (var i = 0; i < wideFrom.Length; i++)
        {
            var v = wideFrom[i];
            // NaN is the only value unequal to itself, so those lanes become 0 before the clamp;
            // infinities pass through and end at −1 or 1.
            v = Vector.ConditionalSelect(Vector.Equals(v, v), v, Vector<float>.Zero);
            wideInto[i] = Vector.Min(Vector.Max(v, low), high);
        }

        for (var i = wideFrom.Length * Vector<float>.Count; i < from.Length; i++)
        {
            var s = from[i];
            into[i] = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
        }
    }
}
