using System.Numerics;

namespace CashRoute.Engine.UI;

/// <summary>
/// The geometry of a filled image, in fractions of its rectangle (0–1, Y down), so a backend can map the
/// same numbers to screen pixels and to the sprite's texture region.
/// </summary>
public static class PictureFill
{
    /// <summary>The most points <see cref="RadialFan"/> writes.</summary>
    public const int MaxFanPoints = 7;

    /// <summary>The visible part of a horizontally or vertically filled image.</summary>
    public static Rect Linear(FillShape method, FillStart origin, float amount)
    {
        amount = Clamp(amount);
        if (method == FillShape.Vertical)
        {
            return origin == FillStart.Top ? new Rect(0f, 0f, 1f, amount) : new Rect(0f, 1f - amount, 1f, amount);
        }

        return origin == FillStart.Right ? new Rect(1f - amount, 0f, amount, 1f) : new Rect(0f, 0f, amount, 1f);
    }

    /// <summary>
    /// Writes the visible part of a radially filled image as a triangle fan: the centre first, then points
    /// on the edge in sweep order (corners included, so the fan covers the rectangle). Returns the count;
    /// fewer than 3 means nothing shows.
    /// </summary>
    public static int RadialFan(FillStart origin, bool clockwise, float amount, Span<Vector2> points)
    {
        amount = Clamp(amount);
        if (amount <= 0f || points.Length < MaxFanPoints)
        {
            return 0;
        }

        // Y is down, so a growing angle turns clockwise on screen: 0° points right, 90° down.
        var start = origin switch
        {
            FillStart.Right => 0f,
            FillStart.Bottom => 90f,
            FillStart.Left => 180f,
            _ => 270f,
        };
        var dir = clockwise ? 1f : -1f;
        var end = start + (dir * 360f * amount);
        var count = 0;
        points[count++] = new Vector2(0.5f, 0.5f);
        points[count++] = OnEdge(start);
        var angle = start;
        while (true)
        {
            var next = clockwise
                ? 45f + (90f * (MathF.Floor((angle - 45f) / 90f) + 1f))
                : 45f + (90f * (MathF.Ceiling((angle - 45f) / 90f) - 1f));
            if (clockwise ? next >= end : next <= end)
            {
                break;
            }

            points[count++] = OnEdge(next);
            angle = next;
        }

        points[count++] = OnEdge(end);
        return count;
    }

    /// <summary>A fill fraction clamped to 0–1, NaN read as 0.</summary>
    public static float Clamp(float amount) => float.IsNaN(amount) ? 0f : Math.Clamp(amount, 0f, 1f);

    private static Vector2 OnEdge(float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        var reach = 0.5f / MathF.Max(MathF.Abs(cos), MathF.Abs(sin));
        return new Vector2(0.5f + (cos * reach), 0.5f + (sin * reach));
    }
}
