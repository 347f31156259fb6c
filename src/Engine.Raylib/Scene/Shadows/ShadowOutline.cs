using System.Numerics;

namespace CashRoute.Engine.Raylib.Scene.Shadows;

/// <summary>
/// Flattens a mesh along the light onto a level plane as world-space triangles facing up. A convex piece whose
/// light-facing faces cover its outline becomes that outline, a fan of a few triangles that covers each pixel
/// once; any other piece is flattened face by face, as the whole mesh would be.
/// </summary>
internal static class ShadowOutline
{
    // The light-facing faces may fall this short of the outline's area (rounding) and it still stands for them.
    private const float CoverTolerance = 0.002f;

    [ThreadStatic]
    private static List<Vector2>? _flat;

    [ThreadStatic]
    private static List<Vector2>? _hull;

    /// <summary>
    /// Appends the shadow of <paramref name="mesh"/> at <paramref name="model"/> to <paramref name="output"/>, thrown
    /// by <paramref name="light"/> (the light's direction of travel, normalised, pointing down).
    /// </summary>
    public static void Project(Rendering.Mesh mesh, Matrix4x4 model, Vector3 light, float height, ShadowGeometry output)
    {
        // A mirroring model turns the faces' winding inside out.
        var facing = Determinant3(model) < 0f ? -1f : 1f;
        foreach (var part in MeshShadowParts.Of(mesh).Parts)
        {
            if (!part.Convex || !TryOutline(part, model, light, height, facing, output))
            {
                FaceByFace(part, model, light, height, output);
            }
        }
    }

    /// <summary>A point moved along the light onto the plane y = <paramref name="height"/>.</summary>
    public static Vector3 Flatten(Vector3 p, Vector3 light, float height)
    {
        var t = (height - p.Y) / light.Y;
        return new Vector3(p.X + (light.X * t), height, p.Z + (light.Z * t));
    }

    private static bool TryOutline(MeshShadowParts.Part part, Matrix4x4 model, Vector3 light, float height, float facing, ShadowGeometry output)
    {
        var flat = _flat ??= [];
        flat.Clear();
        var lit = 0f;
        var corners = part.Corners;
        var t = part.Triangles;
        Span<Vector3> world = corners.Length <= 256 ? stackalloc Vector3[corners.Length] : new Vector3[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            world[i] = Vector3.Transform(corners[i], model);
            var f = Flatten(world[i], light, height);
            flat.Add(new Vector2(f.X, f.Z));
        }

        // Twice the area each light-facing face throws on the plane.
        for (var i = 0; i < t.Length; i += 3)
        {
            var a = world[t[i]];
            var towards = Vector3.Dot(Vector3.Cross(world[t[i + 1]] - a, world[t[i + 2]] - a), light) * facing;
            if (towards < 0f)
            {
                lit -= towards;
            }
        }

        lit /= MathF.Abs(light.Y);
        var hull = ConvexHull(flat);
        var area = 0f;
        for (var i = 0; i < hull.Count; i++)
        {
            var p = hull[i];
            var q = hull[(i + 1) % hull.Count];
            area += (p.X * q.Y) - (q.X * p.Y);
        }

        if (lit < area * (1f - CoverTolerance))
        {
            return false; // faces towards the light are missing: the outline would darken holes
        }

        // The hull runs anticlockwise in (x, z), which seen from above (+y) is clockwise.
        Span<Vector3> outline = hull.Count <= 256 ? stackalloc Vector3[hull.Count] : new Vector3[hull.Count];
        for (var i = 0; i < hull.Count; i++)
        {
            outline[i] = new Vector3(hull[i].X, height, hull[i].Y);
        }

        output.Fan(outline);
        return true;
    }

    private static void FaceByFace(MeshShadowParts.Part part, Matrix4x4 model, Vector3 light, float height, ShadowGeometry output)
    {
        var c = part.Corners;
        var t = part.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var a = Flatten(Vector3.Transform(c[t[i]], model), light, height);
            var b = Flatten(Vector3.Transform(c[t[i + 1]], model), light, height);
            var d = Flatten(Vector3.Transform(c[t[i + 2]], model), light, height);
            // Faces turned away from the light land face down and would be culled when drawn; skip them here.
            if (Vector3.Cross(b - a, d - a).Y <= 0f)
            {
                continue;
            }

            output.Triangle(a, b, d);
        }
    }

    // Andrew's monotone chain: the outline anticlockwise, without collinear points.
    private static List<Vector2> ConvexHull(List<Vector2> points)
    {
        var hull = _hull ??= [];
        hull.Clear();
        points.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        if (points.Count < 3)
        {
            return hull;
        }

        for (var pass = 0; pass < 2; pass++)
        {
            var start = hull.Count;
            for (var k = 0; k < points.Count; k++)
            {
                var p = points[pass == 0 ? k : points.Count - 1 - k];
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0f)
                {
                    hull.RemoveAt(hull.Count - 1);
                }

                hull.Add(p);
            }

            hull.RemoveAt(hull.Count - 1);
        }

        return hull;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => ((a.X - o.X) * (b.Y - o.Y)) - ((a.Y - o.Y) * (b.X - o.X));

    private static float Determinant3(Matrix4x4 m) =>
        (m.M11 * ((m.M22 * m.M33) - (m.M23 * m.M32))) - (m.M12 * ((m.M21 * m.M33) - (m.M23 * m.M31))) + (m.M13 * ((m.M21 * m.M32) - (m.M22 * m.M31)));
}
