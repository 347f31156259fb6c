using System.Numerics;

namespace CashRoute.Game.Autopilot;

/// <summary>A polyline on the ground with distances along it; the height of its points is ignored.</summary>
internal sealed class PathLine
{
    private readonly Vector2[] _points;
    private readonly float[] _along;
    private int _segment;

    public PathLine(IEnumerable<Vector3> points)
    {
        var flat = new List<Vector2>();
        foreach (var p in points)
        {
            var q = Flat(p);
            // Repeated points make zero-length segments with no heading.
            if (flat.Count == 0 || Vector2.Distance(flat[^1], q) > 0.05f)
            {
                flat.Add(q);
            }
        }

        if (flat.Count == 0)
        {
            throw new ArgumentException("A path needs at least one point.", nameof(points));
        }

        if (flat.Count == 1)
        {
            flat.Add(flat[0] + new Vector2(0f, -0.1f));
        }

        _points = [.. flat];
        _along = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++)
        {
            _along[i] = _along[i - 1] + Vector2.Distance(_points[i - 1], _points[i]);
        }
    }

    public float Length => _along[^1];

    public int Count => _points.Length;

    public static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    /// <summary>
    /// The distance along the line of the point nearest <paramref name="at"/>, looking only from the segment
    /// found last and a few on, so a line that doubles back is not jumped across.
    /// </summary>
    public float Project(Vector3 at)
    {
        var p = Flat(at);
        var best = float.MaxValue;
        var bestAlong = _along[_segment];
        var bestSegment = _segment;
        var last = Math.Min(_points.Length - 2, _segment + 3);
        for (var i = _segment; i <= last; i++)
        {
            var a = _points[i];
            var ab = _points[i + 1] - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            var d = Vector2.DistanceSquared(p, a + (ab * t));
            if (d < best)
            {
                best = d;
                bestAlong = _along[i] + (t * ab.Length());
                bestSegment = i;
            }
        }

        _segment = bestSegment;
        return bestAlong;
    }

    /// <summary>How far <paramref name="at"/> is off the line, metres, from the segment found last.</summary>
    public float DistanceFrom(Vector3 at) => Vector2.Distance(Flat(at), PointAt(Project(at)));

    /// <summary>The point <paramref name="along"/> metres from the start; past either end the end segment runs on.</summary>
    public Vector2 PointAt(float along)
    {
        if (along >= Length)
        {
            return _points[^1] + (Heading(_points.Length - 2) * (along - Length));
        }

        if (along <= 0f)
        {
            return _points[0] + (Heading(0) * along);
        }

        var i = Array.BinarySearch(_along, along);
        i = i >= 0 ? Math.Min(i, _points.Length - 2) : ~i - 1;
        var t = (along - _along[i]) / MathF.Max(_along[i + 1] - _along[i], 1e-6f);
        return Vector2.Lerp(_points[i], _points[i + 1], t);
    }

    /// <summary>
    /// The corners from <paramref name="along"/> to <paramref name="horizon"/> metres on: distance to each, its
    /// turn (radians) and the shorter of its two segments (an arc's points are close together).
    /// </summary>
    public IEnumerable<(float Distance, float Turn, float Segment)> CornersAhead(float along, float horizon)
    {
        for (var i = 1; i < _points.Length - 1; i++)
        {
            var distance = _along[i] - along;
            if (distance < -1f)
            {
                continue;
            }

            if (distance > horizon)
            {
                yield break;
            }

            var turn = MathF.Acos(Math.Clamp(Vector2.Dot(Heading(i - 1), Heading(i)), -1f, 1f));
            var segment = MathF.Min(_along[i] - _along[i - 1], _along[i + 1] - _along[i]);
            yield return (MathF.Max(distance, 0f), turn, segment);
        }
    }

    /// <summary>The unit direction of segment <paramref name="i"/>.</summary>
    public Vector2 Heading(int i) => Vector2.Normalize(_points[i + 1] - _points[i]);
}
