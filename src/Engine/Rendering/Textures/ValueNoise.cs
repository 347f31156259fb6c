namespace CashRoute.Engine.Rendering.Textures;

/// <summary>
/// Seeded value noise that wraps round a whole number of lattice cells, so textures made from it tile
/// without a seam. Pure functions of their inputs: the same seed always gives the same field.
/// </summary>
public static class ValueNoise
{
    /// <summary>A repeatable number in [0, 1) for a lattice point and a seed.</summary>
    public static float Hash(int seed, int x, int y)
    {
        var h = unchecked(((uint)x * 0x8DA6B343u) ^ ((uint)y * 0xD8163841u) ^ ((uint)seed * 0xCB1AB31Fu));
        h = unchecked((h ^ (h >> 15)) * 0x2C1B3C6Du);
        h = unchecked((h ^ (h >> 12)) * 0x297A2D39u);
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>
    /// Smoothly blended noise in [0, 1) at (<paramref name="x"/>, <paramref name="y"/>) in lattice cells, wrapping
    /// every <paramref name="period"/> cells on both axes.
    /// </summary>
    public static float Sample(int seed, float x, float y, int period)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(period, 1);
        var fx = MathF.Floor(x);
        var fy = MathF.Floor(y);
        var tx = Fade(x - fx);
        var ty = Fade(y - fy);
        var x0 = Wrap((int)fx, period);
        var y0 = Wrap((int)fy, period);
        var x1 = Wrap(x0 + 1, period);
        var y1 = Wrap(y0 + 1, period);
        var top = Lerp(Hash(seed, x0, y0), Hash(seed, x1, y0), tx);
        var bottom = Lerp(Hash(seed, x0, y1), Hash(seed, x1, y1), tx);
        return Lerp(top, bottom, ty);
    }

    /// <summary>
    /// Several octaves of <see cref="Sample"/>, each twice as fine and half as strong, normalised to [0, 1).
    /// <paramref name="u"/> and <paramref name="v"/> run over [0, 1) for one tile; <paramref name="cells"/> is the coarsest octave's lattice.
    /// </summary>
    public static float Fractal(int seed, float u, float v, int cells, int octaves)
    {
        var sum = 0f;
        var weight = 1f;
        var total = 0f;
        for (var o = 0; o < octaves; o++)
        {
            var period = cells << o;
            sum += weight * Sample(seed + (o * 7919), u * period, v * period, period);
            total += weight;
            weight *= 0.5f;
        }

        return sum / total;
    }

    private static int Wrap(int i, int period) => ((i % period) + period) % period;

    private static float Fade(float t) => t * t * (3f - (2f * t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
