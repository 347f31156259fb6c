using System.Numerics;

namespace CashRoute.Game.Autopilot;

/// <summary>
/// Rounds a route's corners into arcs the vehicle can follow, swung a little wide on the way in so the arc
/// cuts the corner no further than the swing takes it out: the worst miss from the route's line is halved.
/// </summary>
internal static class CornerRounding
{
    /// <summary>The arc a van takes a street corner on at a steady few metres a second.</summary>
    public const float Radius = 8f;

    private const float MaxTurn = 2f; // radians; sharper turns stay corners for the pursuit to take as it can
    private const float LeadIn = 6f;
    private const int StepsPerRightAngle = 6;

    public static List<Vector3> Round(IReadOnlyList<Vector3> points, float radius)
    {
        var flat = points.Select(PathLine.Flat).ToList();
        if (flat.Count < 3)
        {
            return [.. points];
        }

        var result = new List<Vector2> { flat[0] };
        for (var i = 1; i < flat.Count - 1; i++)
        {
            AddCorner(result, flat[i - 1], flat[i], flat[i + 1], radius);
        }

        result.Add(flat[^1]);
        return [.. result.Select(p => new Vector3(p.X, 0f, p.Y))];
    }

    private static void AddCorner(List<Vector2> result, Vector2 previous, Vector2 corner, Vector2 next, float radius)
    {
        var inLength = Vector2.Distance(previous, corner);
        var outLength = Vector2.Distance(corner, next);
        if (inLength < 0.1f || outLength < 0.1f)
        {
            result.Add(corner);
            return;
        }

        var a = (corner - previous) / inLength;
        var b = (next - corner) / outLength;
        var cross = (a.X * b.Y) - (a.Y * b.X);
        var turn = MathF.Acos(Math.Clamp(Vector2.Dot(a, b), -1f, 1f));
        if (turn < 0.05f || turn > MaxTurn)
        {
            result.Add(corner);
            return;
        }

        // Room on each side: half of each segment (the next corner needs the rest), less the lead-in.
        var half = MathF.Tan(turn / 2f);
        var room = MathF.Min(inLength, outLength) * 0.5f;
        var r = MathF.Min(radius, MathF.Max((room - 1f) / (half * 1.3f), 1f));
        var tangent = r * half;
        var swing = 0.146f * r * (turn / (MathF.PI / 2f));

        // The inside normal of the incoming line (towards the turn), and the outside shift of both lines.
        var side = MathF.Sign(cross);
        var inside = new Vector2(-a.Y, a.X) * side;
        var outsideShift = -Vector2.Normalize(inside + (new Vector2(-b.Y, b.X) * side)) * (swing / MathF.Cos(turn / 2f));
        var shifted = corner + outsideShift;
        var start = shifted - (a * tangent);
        var centre = start + (inside * r);
        var lead = MathF.Min(LeadIn, MathF.Max(room - tangent, 0f));
        if (lead > 0.5f)
        {
            result.Add(corner - (a * (tangent + lead)));
        }

        var steps = Math.Max(2, (int)MathF.Ceiling(StepsPerRightAngle * turn / (MathF.PI / 2f)));
        var from = start - centre;
        for (var s = 0; s <= steps; s++)
        {
            var angle = side * turn * s / steps;
            var (sin, cos) = MathF.SinCos(angle);
            result.Add(centre + new Vector2((from.X * cos) - (from.Y * sin), (from.X * sin) + (from.Y * cos)));
        }

        if (lead > 0.5f)
        {
            result.Add(corner + (b * (tangent + lead)));
        }
    }
}
