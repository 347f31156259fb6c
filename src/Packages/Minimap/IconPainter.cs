using System.Numerics;

namespace CashRoute.Packages.Minimap;

/// <summary>Draws marker icons into a radar's pixels: filled, outlined and smoothed at the edges, clipped to the disc.</summary>
internal static class IconPainter
{
    // The farthest any shape reaches from its centre, in units of its size.
    private const float Reach = 0.62f;

    private static readonly PolygonEdge[] Diamond = Edges([new(0f, -0.55f), new(0.55f, 0f), new(0f, 0.55f), new(-0.55f, 0f)]);
    private static readonly PolygonEdge[] Triangle = Edges([new(0f, -0.55f), new(0.48f, 0.4f), new(-0.48f, 0.4f)]);
    private static readonly PolygonEdge[] Arrow = Edges([new(0f, -0.6f), new(0.45f, 0.45f), new(0f, 0.22f), new(-0.45f, 0.45f)]);

    /// <summary>
    /// Draws one icon <paramref name="size"/> pixels across centred on <paramref name="centre"/>, its top turned
    /// <paramref name="angle"/> radians clockwise on screen.
    /// </summary>
    public static void Draw(Span<uint> pixels, RadarDisc disc, MarkerShape shape, Vector2 centre, float size, float angle, uint fill, uint outline, float outlineWidth)
    {
        var n = disc.Size;
        var reach = (size * Reach) + 1f;
        var reach2 = reach * reach;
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
                var offset = new Vector2(x + 0.5f - centre.X, y + 0.5f - centre.Y);
                if (clip == 0 || offset.LengthSquared() > reach2)
                {
                    continue;
                }

                // Into the icon's own axes, in units of its size.
                var q = offset / MathF.Max(size, 1e-3f);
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
        MarkerShape.Diamond => Polygon(p, Diamond),
        MarkerShape.Triangle => Polygon(p, Triangle),
        MarkerShape.Arrow => Polygon(p, Arrow),
        _ => p.Length() - 0.5f,
    };

    private static float Box(Vector2 p, float half)
    {
        var q = Vector2.Abs(p) - new Vector2(half);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }

    private static float Polygon(Vector2 p, PolygonEdge[] edges)
    {
        var best = float.MaxValue;
        var inside = false;
        foreach (var edge in edges)
        {
            var w = p - edge.Start;
            var t = Math.Clamp(Vector2.Dot(w, edge.Along) * edge.InverseLengthSquared, 0f, 1f);
            best = MathF.Min(best, (w - (edge.Along * t)).LengthSquared());
            if ((edge.Start.Y > p.Y) != (edge.Start.Y + edge.Along.Y > p.Y) && p.X < edge.Start.X + (edge.Slope * w.Y))
            {
                inside = !inside;
            }
        }

        return inside ? -MathF.Sqrt(best) : MathF.Sqrt(best);
    }

    private static PolygonEdge[] Edges(Vector2[] points)
    {
        var edges = new PolygonEdge[points.Length];
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var along = points[i] - points[j];
            edges[i] = new PolygonEdge(points[j], along, 1f / along.LengthSquared(), along.Y != 0f ? along.X / along.Y : 0f);
        }

        return edges;
    }

    /// <summary>One side of a shape with what the distance and crossing tests need worked out beforehand.</summary>
    private readonly record struct PolygonEdge(Vector2 Start, Vector2 Along, float InverseLengthSquared, float Slope);
}
