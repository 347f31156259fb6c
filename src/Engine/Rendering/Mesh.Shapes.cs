using System.Numerics;

namespace CashRoute.Engine.Rendering;

public sealed partial class Mesh
{
    /// <summary>
    /// A 1×1×1 box whose top face is drawn in from the front (−Z) by <paramref name="frontInset"/> and from the
    /// back by <paramref name="backInset"/> (fractions of the depth) and narrowed on each side by
    /// <paramref name="sideInset"/>: a sloped windscreen, a bonnet, a tapered cab. Flat-shaded, centred on the origin.
    /// </summary>
    public static Mesh Wedge(float frontInset, float backInset, float sideInset = 0f)
    {
        var zf = -0.5f + Math.Clamp(frontInset, 0f, 1f);
        var zb = MathF.Max(zf, 0.5f - Math.Clamp(backInset, 0f, 1f));
        var xt = 0.5f - Math.Clamp(sideInset, 0f, 0.5f);

        // Bottom corners, then top: left/right, front/back.
        Vector3[] c =
        [
            new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, 0.5f), new(-0.5f, -0.5f, 0.5f),
            new(-xt, 0.5f, zf), new(xt, 0.5f, zf), new(xt, 0.5f, zb), new(-xt, 0.5f, zb),
        ];
        var b = new MeshBuilder();
        FlatQuad(b, c[0], c[1], c[5], c[4]); // front
        FlatQuad(b, c[2], c[3], c[7], c[6]); // back
        FlatQuad(b, c[3], c[0], c[4], c[7]); // left
        FlatQuad(b, c[1], c[2], c[6], c[5]); // right
        FlatQuad(b, c[4], c[5], c[6], c[7]); // top
        FlatQuad(b, c[3], c[2], c[1], c[0]); // bottom
        return b.Build("wedge");
    }

    /// <summary>
    /// A hollow tube along Y between <paramref name="innerRadius"/> and <paramref name="outerRadius"/>, with flat
    /// rings at both ends: a tyre round its rim, a lamp's bezel. Centred on the origin.
    /// </summary>
    public static Mesh Tube(float innerRadius, float outerRadius, float height, int segments)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        var up = new Vector3(0f, height / 2f, 0f);
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var n0 = new Vector3(MathF.Cos(a0), 0f, -MathF.Sin(a0));
            var n1 = new Vector3(MathF.Cos(a1), 0f, -MathF.Sin(a1));
            Wall(b, n0 * outerRadius, n1 * outerRadius, up, n0, n1);
            Wall(b, n1 * innerRadius, n0 * innerRadius, up, -n1, -n0);
            FlatQuad(b, (n0 * innerRadius) + up, (n0 * outerRadius) + up, (n1 * outerRadius) + up, (n1 * innerRadius) + up);
            FlatQuad(b, (n1 * innerRadius) - up, (n1 * outerRadius) - up, (n0 * outerRadius) - up, (n0 * innerRadius) - up);
        }

        return b.Build("tube");
    }

    /// <summary>
    /// A flat fan on XZ facing +Y, from its apex at the origin out to <paramref name="length"/> along −Z over
    /// <paramref name="spreadDegrees"/>. U runs across the fan (0 to 1), V from the apex (0) to the far edge (1),
    /// so a texture can fade it with distance and towards its sides.
    /// </summary>
    public static Mesh Fan(float length, float spreadDegrees, int segments, float apexWidth = 0f)
    {
        segments = Math.Max(1, segments);
        var half = spreadDegrees * MathF.PI / 360f;
        var b = new MeshBuilder();
        for (var i = 0; i <= segments; i++)
        {
            var t = (float)i / segments;
            var angle = -half + (2f * half * t);
            var far = new Vector3(MathF.Sin(angle) * length, 0f, -MathF.Cos(angle) * length);
            var near = new Vector3((t - 0.5f) * apexWidth, 0f, 0f);
            b.Add(near, Vector3.UnitY, new Vector2(t, 0f));
            b.Add(far, Vector3.UnitY, new Vector2(t, 1f));
        }

        for (var i = 0; i < segments; i++)
        {
            var s = i * 2;
            b.Triangle(s, s + 3, s + 1);
            b.Triangle(s, s + 2, s + 3);
        }

        return b.Build("fan");
    }

    // One face of a convex shape round the origin, one normal for it; turned to face away from the origin.
    private static void FlatQuad(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        if (n.LengthSquared() < 1e-12f)
        {
            n = Vector3.Cross(p2 - p0, p3 - p0);
        }

        if (Vector3.Dot(n, p0 + p1 + p2 + p3) < 0f)
        {
            (p1, p3) = (p3, p1);
            n = -n;
        }

        n = n.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(n);
        var s = b.Add(p0, n, new Vector2(0, 1));
        b.Add(p1, n, new Vector2(1, 1));
        b.Add(p2, n, new Vector2(1, 0));
        b.Add(p3, n, new Vector2(0, 0));
        b.Quad(s);
    }

    // One smooth-shaded strip of a round wall, from a0 to a1 about Y.
    private static void Wall(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 up, Vector3 n0, Vector3 n1)
    {
        var s = b.Add(p0 - up, n0, new Vector2(0, 1));
        b.Add(p1 - up, n1, new Vector2(1, 1));
        b.Add(p1 + up, n1, new Vector2(1, 0));
        b.Add(p0 + up, n0, new Vector2(0, 0));
        b.Quad(s);
    }
}
