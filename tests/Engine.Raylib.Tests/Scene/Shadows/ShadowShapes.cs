using System.Numerics;
using CashRoute.Engine.Raylib.Scene.Shadows;
using CashRoute.Engine.Rendering;

namespace CashRoute.Engine.Raylib.Tests.Scene.Shadows;

/// <summary>Small meshes and measures of flattened shadows for the shadow tests.</summary>
internal static class ShadowShapes
{
    public const float Height = 0.045f;

    public static readonly Vector3 Overhead = -Vector3.UnitY;

    public static readonly Vector3 Slanted = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));

    /// <summary>A box with its bottom face left off, as the city's buildings are merged.</summary>
    public static Mesh BoxWithoutBottom() => Without(Mesh.UnitBox, n => n.Y < -0.5f);

    /// <summary>A box with its top face left off: a tray, open to a light from above.</summary>
    public static Mesh Tray() => Without(Mesh.UnitBox, n => n.Y > 0.5f);

    /// <summary>Two unit boxes side by side in one mesh, apart or sharing an edge.</summary>
    public static Mesh TwoBoxes(float gap)
    {
        var b = new MeshBuilder();
        b.Append(Mesh.UnitBox, Matrix4x4.CreateTranslation(-0.5f - (gap / 2f), 0f, 0f));
        b.Append(Mesh.UnitBox, Matrix4x4.CreateTranslation(0.5f + (gap / 2f), 0f, 0f));
        return b.Build("two boxes");
    }

    public static ShadowGeometry Shadow(Mesh mesh, Matrix4x4 model, Vector3 light)
    {
        var shadow = new ShadowGeometry();
        ShadowOutline.Project(mesh, model, light, Height, shadow);
        return shadow;
    }

    /// <summary>How many of the shadow's triangles cover the ground point (x, z).</summary>
    public static int Cover(ShadowGeometry shadow, float x, float z)
    {
        var count = 0;
        var v = shadow.Vertices;
        var t = shadow.Indices;
        for (var i = 0; i < t.Count; i += 3)
        {
            var (a, b, c) = (v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            var d1 = Side(x, z, a, b);
            var d2 = Side(x, z, b, c);
            var d3 = Side(x, z, c, a);
            if ((d1 > 0f && d2 > 0f && d3 > 0f) || (d1 < 0f && d2 < 0f && d3 < 0f))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The area the shadow darkens, each point once, measured on a fine grid.</summary>
    public static float CoveredArea(ShadowGeometry shadow, float from, float to, float step = 0.02f)
    {
        var cells = 0;
        for (var x = from + (step / 2f); x < to; x += step)
        {
            for (var z = from + (step / 2f); z < to; z += step)
            {
                cells += Cover(shadow, x, z) > 0 ? 1 : 0;
            }
        }

        return cells * step * step;
    }

    private static float Side(float x, float z, Vector3 a, Vector3 b) => ((b.X - a.X) * (z - a.Z)) - ((b.Z - a.Z) * (x - a.X));

    private static Mesh Without(Mesh mesh, Func<Vector3, bool> leaveOff)
    {
        // The unit box is six faces of four vertices each.
        var b = new MeshBuilder();
        for (var f = 0; f < mesh.Vertices.Length; f += 4)
        {
            if (leaveOff(mesh.Normals[f]))
            {
                continue;
            }

            var first = b.VertexCount;
            for (var i = 0; i < 4; i++)
            {
                b.Add(mesh.Vertices[f + i], mesh.Normals[f + i], mesh.Uvs[f + i]);
            }

            b.Quad(first);
        }

        return b.Build("open box");
    }
}
