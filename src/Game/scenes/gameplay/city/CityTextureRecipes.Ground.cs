/*
 * Paints the road, lane marking, kerb and paving textures pixel by pixel, as greys that the mesher
 * pairs with a material colour. Each painter blends broad noise over the tile with per-pixel grain
 * and adds its own marks, such as stones, worn holes or joints. The texture's width serves for
 * both axes, so the painters need square textures.
 */
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Rendering.Textures;
using static CashRoute.Engine.Rendering.Textures.TextureGenerator;

namespace CashRoute.Game.Scenes.Gameplay.City;

public static partial class CityTextureRecipes
{
    private static void PaintAsphalt(Texture t, int seed)
    {
        var n = t.Width;
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                var (u, v) = ((float)x / n, (float)y / n);
                var patch = ValueNoise.Fractal(seed, u, v, 4, 3);
                var value = 0.8f + (0.16f * patch) + (0.12f * Grain(seed, x, y));
                if (ValueNoise.Hash(seed + 31, x, y) > 0.985f)
                {
                    value += 0.22f; // A pale stone in the mix.
                }

                Grey(t, x, y, value);
            }
        }
    }

    private static void PaintLanePaint(Texture t, int seed)
    {
        // Worn through where the wear field is low: those pixels are fully clear (never half), so the
        // road shows through and the line needs no blending or sorting.
        t.Smooth = false;
        var n = t.Width;
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                var (u, v) = ((float)x / n, (float)y / n);
                var wear = ValueNoise.Fractal(seed, u, v, 6, 4);
                var fleck = ValueNoise.Hash(seed + 17, x, y);
                // The wear field also sets the shade around the holes: 0.25 is cleared, 0.35 is
                // drawn scuffed at 0.78, and 0.5 at 0.95. The fleck hash punches pixels out of
                // otherwise sound paint.
                if (wear < 0.3f || fleck > 0.97f)
                {
                    Grey(t, x, y, 0f, 0f);
                    continue;
                }

                var scuff = wear < 0.4f ? 0.78f : 0.95f;
                Grey(t, x, y, scuff + (0.06f * Grain(seed, x, y)));
            }
        }
    }

    private static void PaintKerbStripes(Texture t, int seed)
    {
        var n = t.Width;
        // Whole pixels per stripe, so the width should be a multiple of the count, or a partial
        // stripe is left at the right edge. An even count keeps light and dark alternating where
        // tiles meet.
        var stripe = n / KerbStripeCount;
        var joint = Math.Max(1, n / 64);
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                var light = (x / stripe) % 2 == 0;
                var value = light ? 1f : 0.5f;
                if (x % stripe < joint)
                {
                    value *= 0.6f; // The joint between two stones.
                }

                var (u, v) = ((float)x / n, (float)y / n);
                value *= 0.9f + (0.1f * ValueNoise.Fractal(seed, u, v, 4, 2)) + (0.06f * Grain(seed, x, y));
                Grey(t, x, y, value);
            }
        }
    }

    private static void PaintConcrete(Texture t, int seed)
    {
        var n = t.Width;
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                var (u, v) = ((float)x / n, (float)y / n);
                var blotch = ValueNoise.Fractal(seed, u, v, 3, 4);
                var value = 0.78f + (0.24f * blotch) + (0.05f * Grain(seed, x, y));
                // Only the first row and column are darkened: when the tile repeats they lie
                // against its neighbour's last ones, so the joint is one pixel wide and not two.
                if (x == 0 || y == 0)
                {
                    value *= 0.82f; // The joint between slabs, at the tile's edge.
                }

                Grey(t, x, y, value);
            }
        }
    }
}
