using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;

namespace CashRoute.Game.Scenes.Kit.Menus;

/// <summary>
/// Paints a texture from a shape function: each pixel is sampled on a small grid and the samples that fall
/// on the shape are averaged, which gives the drawn icons soft, anti-aliased edges.
/// </summary>
public static class IconPainter
{
    /// <summary>
    /// A <paramref name="width"/>×<paramref name="height"/> texture where <paramref name="shade"/> answers the colour
    /// at a point in pixel units (top left origin), or null off the shape.
    /// </summary>
    public static Texture Paint(int width, int height, string name, Func<Vector2, Color?> shade, int samples = 4)
    {
        var texture = new Texture(width, height, name);
        var total = samples * samples;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                float r = 0f, g = 0f, b = 0f, a = 0f;
                for (var sy = 0; sy < samples; sy++)
                {
                    for (var sx = 0; sx < samples; sx++)
                    {
                        if (shade(new Vector2(x + ((sx + 0.5f) / samples), y + ((sy + 0.5f) / samples))) is { } c)
                        {
                            // Weighting by alpha keeps see-through samples from greying the edge.
                            r += c.R * c.A;
                            g += c.G * c.A;
                            b += c.B * c.A;
                            a += c.A;
                        }
                    }
                }

                if (a > 0f)
                {
                    texture.SetPixel(x, y, new Color(r / a, g / a, b / a, a / total));
                }
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>The distance from <paramref name="p"/> to the segment <paramref name="a"/>–<paramref name="b"/>.</summary>
    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }

    /// <summary>Signed distance from <paramref name="p"/> to a rounded rectangle (negative inside).</summary>
    public static float RoundedBoxDistance(Vector2 p, Vector2 min, Vector2 max, float radius)
    {
        var centre = (min + max) / 2f;
        var half = ((max - min) / 2f) - new Vector2(radius);
        var q = Vector2.Abs(p - centre) - half;
        var outside = Vector2.Max(q, Vector2.Zero).Length();
        return outside + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }
}
