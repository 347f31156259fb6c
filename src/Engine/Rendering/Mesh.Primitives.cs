/*
 * Builds box, plane, cylinder and sphere geometry in code, with normals and texture coordinates,
 * and keeps one lazily made unit-sized copy of each. Every builder fills a fresh MeshBuilder and
 * ends in Build, whose Mesh constructor checks the arrays and computes the bounds. Box and plane
 * go through Face, while cylinder and sphere place their vertices by angle. Triangles must stay
 * counter-clockwise seen from outside, so the order in which vertices are added matters as much as
 * their positions.
 */
using System.Numerics;

namespace CashRoute.Engine.Rendering;

public sealed partial class Mesh
{
    /// <summary>
    /// Built on first read, then one instance serves every caller, MeshRenderer's default included,
    /// so editing its arrays changes all of its users.
    /// </summary>
    private static readonly Lazy<Mesh> SharedBox = new(() => Box(Vector3.One));
    private static readonly Lazy<Mesh> SharedCylinder = new(() => Cylinder(0.5f, 1f, 24));
    private static readonly Lazy<Mesh> SharedSphere = new(() => Sphere(0.5f, 12, 24));
    private static readonly Lazy<Mesh> SharedPlane = new(() => Plane(1f, 1f));

    /// <summary>A 1×1×1 box centred on the origin, shared.</summary>
    public static Mesh UnitBox => SharedBox.Value;

    /// <summary>A cylinder of diameter 1 and height 1 along Y, centred on the origin, shared.</summary>
    public static Mesh UnitCylinder => SharedCylinder.Value;

    /// <summary>A sphere of diameter 1, shared.</summary>
    public static Mesh UnitSphere => SharedSphere.Value;

    /// <summary>A 1×1 plane on XZ facing +Y, shared.</summary>
    public static Mesh UnitPlane => SharedPlane.Value;

    /// <summary>A box of the given size centred on the origin.</summary>
    public static Mesh Box(Vector3 size)
    {
        var h = size / 2f;
        var b = new MeshBuilder();
        // Each face adds its own four vertices, 24 in all, because a corner needs a different
        // normal and UV on each of its three faces.
        Face(b, Vector3.UnitX, Vector3.UnitY, h);
        Face(b, -Vector3.UnitX, Vector3.UnitY, h);
        Face(b, Vector3.UnitY, -Vector3.UnitZ, h);
        Face(b, -Vector3.UnitY, Vector3.UnitZ, h);
        Face(b, Vector3.UnitZ, Vector3.UnitY, h);
        Face(b, -Vector3.UnitZ, Vector3.UnitY, h);
        return b.Build("box");
    }

    /// <summary>A plane on XZ facing +Y, centred on the origin.</summary>
    public static Mesh Plane(float width, float depth)
    {
        var b = new MeshBuilder();
        // The zero Y half extent puts the face's centre at the origin; up is −Z, so the texture's
        // top edge lies there.
        Face(b, Vector3.UnitY, -Vector3.UnitZ, new Vector3(width / 2f, 0f, depth / 2f));
        return b.Build("plane");
    }

    /// <summary>A capped cylinder along Y, centred on the origin.</summary>
    public static Mesh Cylinder(float radius, float height, int segments)
    {
        // Fewer than three sides would enclose no volume.
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        var top = height / 2f;
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            // Negating the sine makes growing angles run counter-clockwise seen from +Y, which the
            // winding below relies on.
            var n0 = new Vector3(MathF.Cos(a0), 0f, -MathF.Sin(a0));
            var n1 = new Vector3(MathF.Cos(a1), 0f, -MathF.Sin(a1));
            var u0 = (float)i / segments;
            var u1 = (float)(i + 1) / segments;
            var s = b.Add(n0 * radius + new Vector3(0, -top, 0), n0, new Vector2(u0, 1));
            b.Add(n1 * radius + new Vector3(0, -top, 0), n1, new Vector2(u1, 1));
            b.Add(n1 * radius + new Vector3(0, top, 0), n1, new Vector2(u1, 0));
            b.Add(n0 * radius + new Vector3(0, top, 0), n0, new Vector2(u0, 0));
            b.Quad(s);

            // Caps repeat the rim vertices because their normals point along Y, not outward; the
            // UVs map the unit circle into the 0 to 1 square.
            var c = b.Add(new Vector3(0, top, 0), Vector3.UnitY, new Vector2(0.5f, 0.5f));
            b.Add(n0 * radius + new Vector3(0, top, 0), Vector3.UnitY, new Vector2(0.5f + (n0.X / 2f), 0.5f + (n0.Z / 2f)));
            b.Add(n1 * radius + new Vector3(0, top, 0), Vector3.UnitY, new Vector2(0.5f + (n1.X / 2f), 0.5f + (n1.Z / 2f)));
            b.Triangle(c, c + 1, c + 2);

            // The rim order is swapped against the top cap, so this one is counter-clockwise seen
            // from below.
            var d = b.Add(new Vector3(0, -top, 0), -Vector3.UnitY, new Vector2(0.5f, 0.5f));
            b.Add(n1 * radius + new Vector3(0, -top, 0), -Vector3.UnitY, new Vector2(0.5f + (n1.X / 2f), 0.5f + (n1.Z / 2f)));
            b.Add(n0 * radius + new Vector3(0, -top, 0), -Vector3.UnitY, new Vector2(0.5f + (n0.X / 2f), 0.5f + (n0.Z / 2f)));
            b.Triangle(d, d + 1, d + 2);
        }

        return b.Build("cylinder");
    }

    /// <summary>A UV sphere centred on the origin.</summary>
    public static Mesh Sphere(float radius, int rings, int segments)
    {
        rings = Math.Max(2, rings);
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            // The extra column repeats the first one's positions with u = 1, so the texture does
            // not run backwards across the seam.
            for (var s = 0; s <= segments; s++)
            {
                var theta = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), -MathF.Sin(phi) * MathF.Sin(theta));
                b.Add(n * radius, n, new Vector2((float)s / segments, (float)r / rings));
            }
        }

        // Vertices per row: 24 segments give 25, so r = 1, s = 2 starts at 27 and joins 52, 53 and
        // 28.
        var stride = segments + 1;
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var i = (r * stride) + s;
                // In the rows touching a pole, one of the two triangles collapses to practically
                // no area.
                b.Triangle(i, i + stride, i + stride + 1);
                b.Triangle(i, i + stride + 1, i + 1);
            }
        }

        return b.Build("sphere");
    }

    // One square face: normal n, "up" u on the face, half extents h of the box.
    private static void Face(MeshBuilder b, Vector3 n, Vector3 u, Vector3 h)
    {
        // Points right as seen from outside: n = +X with u = +Y gives −Z.
        var r = Vector3.Cross(u, n);
        // Component-wise products pick the matching half extent, which works only for axis-aligned
        // n and u.
        var c = n * h;
        var ru = r * h;
        var uu = u * h;
        var s = b.Add(c - ru - uu, n, new Vector2(0, 1));
        b.Add(c + ru - uu, n, new Vector2(1, 1));
        b.Add(c + ru + uu, n, new Vector2(1, 0));
        b.Add(c - ru + uu, n, new Vector2(0, 0));
        b.Quad(s);
    }
}
