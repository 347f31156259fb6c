using System.Numerics;

namespace CashRoute.Packages.Minimap;

/// <summary>Draws marker icons into a radar's pixels: filled, outlined and smoothed at the edges, clipped to the disc.</summary>
internal static class IconPainter
{
    private static readonly Vector2[] DiamondPoints = [new(0f, -0.55f), new(0.55f, 0f), new(0f, 0.55f), new(-0.55f, 0f)];
    private static readonly Vector2[] TrianglePoints = [new(0f, -0.55f), new(0.48f, 0.4f), new(-0.48f, 0.4f)];
    private static readonly Vector2[] ArrowPoints = [new(0f, -0.6f), new(0.45f, 0.45f), new(0f, 0.22f), new(-0.45f, 0.45f)];

    /// <summary>
    /// Draws one icon <paramref name="size"/> pixels across centred on <paramref name="centre"/>, its top turned
    /// <paramref name="angle"/> radians clockwise on screen.
    /// </summary>
    public static void Draw(Span<uint> pixels, RadarDisc disc, MarkerShape shape, Vector2 centre, float size, float angle, uint fill, uint outline, float outlineWidth)
    {
        var n = disc.Size;
        var reach = (size * 0.65f) + outlineWidth + 1f;
        var x0 = Math.Max(0, (int)MathF.Floor(centre.X - reach));
        var x1 = Math.Min(n - 1, (int)MathF.Ceiling(centre.X + reach));
        var y0 = Math.Max(0, (int)MathF.Floor(centre.Y - reach));
        var y1 = Math.Min(n - 1, (int)MathF.Ceiling(centre.Y + reach));
        var (sin, cos) = MathF.SinCos(angle);
        var inset = outlineWidth / MathF.Max(size, 1e-3f);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var i = (y * n) + x;
                var clip = disc.Coverage[i];
                if (clip == 0)
                {
                    continue;
                }

                // Into the icon's own axes, in units of its size.
                var q = new Vector2(x + 0.5f - centre.X, y + 0.5f - centre.Y) / MathF.Max(size, 1e-3f);
                var p = new Vector2((cos * q.X) + (sin * q.Y), (-sin * q.X) + (cos * q.Y));
                var d = Distance(shape, p) * size;
                var cover = Math.Clamp(0.5f - d, 0f, 1f);
                if (cover <= 0f)
                {
                    continue;
                }

                var inner = Math.Clamp(0.5f - (d + (inset * size)), 0f, 1f);
                var px = Rgba.Over(pixels[i], outline, Weight(cover, clip));
                pixels[i] = Rgba.Over(px, fill, Weight(inner, clip));
            }
        }
    }

    private static uint Weight(float cover, byte clip) => (uint)MathF.Round(cover * clip * (256f / 255f));

    /// <summary>Signed distance from the shape's edge in units of its size: negative inside.</summary>
    private static float Distance(MarkerShape shape, Vector2 p) => shape switch
    {
        MarkerShape.Square => Box(p, 0.42f),
        MarkerShape.Diamond => Polygon(p, DiamondPoints),
        MarkerShape.Triangle => Polygon(p, TrianglePoints),
        MarkerShape.Arrow => Polygon(p, ArrowPoints),
        _ => p.Length() - 0.5f,
    };

    private static float Box(Vector2 p, float half)
    {
        var q = Vector2.Abs(p) - new Vector2(half);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }

    private static float Polygon(Vector2 p, Vector2[] points)
    {
        var best = float.MaxValue;
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            var e = b - a;
            var w = p - a;
            var t = Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            best = MathF.Min(best, (w - (e * t)).LengthSquared());
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)))
            {
                inside = !inside;
            }
        }

        return inside ? -MathF.Sqrt(best) : MathF.Sqrt(best);
    }
}
