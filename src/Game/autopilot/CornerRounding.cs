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
    private const float Swing = 0.146f;
    private const int StepsPerRightAngle = 6;

    public static List<Vector3> Round(IReadOnlyList<Vector3> points, float radius)
    {
        var flat = new List<Vector2>();
        foreach (var p in points.Select(PathLine.Flat))
        {
            if (flat.Count == 0 || Vector2.Distance(flat[^1], p) > 0.1f)
            {
                flat.Add(p);
            }
        }

        // Points along a straight bend nothing and would only crowd the corners either side of them.
        for (var i = flat.Count - 2; i >= 1; i--)
        {
            if (Turn(flat[i - 1], flat[i], flat[i + 1]) < 0.02f)
            {
                flat.RemoveAt(i);
            }
        }

        if (flat.Count < 3)
        {
            return [.. flat.Select(p => new Vector3(p.X, 0f, p.Y))];
        }

        // Each corner's arc wants a tangent length; where two corners share a segment they share it out.
        var turns = new float[flat.Count];
        var tangents = new float[flat.Count];
        for (var i = 1; i < flat.Count - 1; i++)
        {
            turns[i] = Turn(flat[i - 1], flat[i], flat[i + 1]);
            tangents[i] = turns[i] is < 0.05f or > MaxTurn ? 0f : radius * MathF.Tan(turns[i] / 2f) * (1f + Swing);
        }

        var allowed = (float[])tangents.Clone();
        for (var j = 0; j < flat.Count - 1; j++)
        {
            var length = Vector2.Distance(flat[j], flat[j + 1]) - 0.5f;
            var want = tangents[j] + tangents[j + 1];
            if (want > length && want > 0f)
            {
                var share = MathF.Max(length, 0f) / want;
                allowed[j] = MathF.Min(allowed[j], tangents[j] * share);
                allowed[j + 1] = MathF.Min(allowed[j + 1], tangents[j + 1] * share);
            }
        }

        var result = new List<Vector2> { flat[0] };
        for (var i = 1; i < flat.Count - 1; i++)
        {
            if (allowed[i] <= 0f)
            {
                result.Add(flat[i]);
                continue;
            }

            var r = allowed[i] / (MathF.Tan(turns[i] / 2f) * (1f + Swing));
            AddArc(result, flat[i - 1], flat[i], flat[i + 1], turns[i], r);
        }

        result.Add(flat[^1]);
        return [.. result.Select(p => new Vector3(p.X, 0f, p.Y))];
    }

    private static float Turn(Vector2 previous, Vector2 corner, Vector2 next) =>
        MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(corner - previous), Vector2.Normalize(next - corner)), -1f, 1f));

    private static void AddArc(List<Vector2> result, Vector2 previous, Vector2 corner, Vector2 next, float turn, float r)
    {
        var a = Vector2.Normalize(corner - previous);
        var b = Vector2.Normalize(next - corner);
        var side = MathF.Sign((a.X * b.Y) - (a.Y * b.X));
        var tangent = r * MathF.Tan(turn / 2f);
        var swing = Swing * r * MathF.Min(turn / (MathF.PI / 2f), 1f);

        // The inside normal of the incoming line (towards the turn); both lines move out by the swing.
        var inside = new Vector2(-a.Y, a.X) * side;
        var outsideShift = -Vector2.Normalize(inside + (new Vector2(-b.Y, b.X) * side)) * (swing / MathF.Cos(turn / 2f));
        var start = corner + outsideShift - (a * tangent);
        var centre = start + (inside * r);
        var steps = Math.Max(2, (int)MathF.Ceiling(StepsPerRightAngle * turn / (MathF.PI / 2f)));
        var from = start - centre;
        for (var s = 0; s <= steps; s++)
        {
            var angle = side * turn * s / steps;
            var (sin, cos) = MathF.SinCos(angle);
            result.Add(centre + new Vector2((from.X * cos) - (from.Y * sin), (from.X * sin) + (from.Y * cos)));
        }
    }
}
