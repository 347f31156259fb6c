using System.Numerics;

namespace CashRoute.Engine.Rendering;

/// <summary>
/// Triangle geometry made in code: positions, normals, texture coordinates and counter-clockwise
/// triangles. The backend uploads it once and again after <see cref="Apply"/>.
/// </summary>
public sealed partial class Mesh
{
    /// <summary>A mesh of the given data; normals and UVs one per vertex, triangles in threes.</summary>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] triangles)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length || triangles.Length % 3 != 0)
        {
            throw new ArgumentException("Normals and UVs must match the vertices, and triangles come in threes.");
        }

        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Triangles = triangles;
        RecalculateBounds();
    }

    /// <summary>A name for logs and diagnostics.</summary>
    public string Name { get; }

    /// <summary>Vertex positions in mesh space.</summary>
    public Vector3[] Vertices { get; }

    /// <summary>One normal per vertex.</summary>
    public Vector3[] Normals { get; }

    /// <summary>One texture coordinate per vertex.</summary>
    public Vector2[] Uvs { get; }

    /// <summary>Vertex indices, three per triangle, counter-clockwise when seen from outside.</summary>
    public int[] Triangles { get; }

    /// <summary>Centre of the bounding box in mesh space.</summary>
    public Vector3 BoundsCenter { get; private set; }

    /// <summary>Radius of the bounding sphere around <see cref="BoundsCenter"/>.</summary>
    public float BoundsRadius { get; private set; }

    /// <summary>Bumped by <see cref="Apply"/>; the backend re-uploads when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>Marks the data changed.</summary>
    public void Apply()
    {
        RecalculateBounds();
        Version++;
    }

    private void RecalculateBounds()
    {
        if (Vertices.Length == 0)
        {
            return;
        }

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        BoundsCenter = (min + max) / 2f;
        BoundsRadius = Vector3.Distance(min, max) / 2f;
    }
}
