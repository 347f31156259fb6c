using System.Numerics;

namespace CashRoute.Engine.Rendering;

/// <summary>Collects vertices and triangles for a procedural <see cref="Mesh"/>.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _triangles = [];

    /// <summary>Number of vertices added so far.</summary>
    public int VertexCount => _vertices.Count;

    /// <summary>Adds a vertex and answers its index.</summary>
    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _vertices.Count - 1;
    }

    /// <summary>Adds a counter-clockwise triangle.</summary>
    public void Triangle(int a, int b, int c) => _triangles.AddRange([a, b, c]);

    /// <summary>Adds two triangles for the four vertices starting at <paramref name="first"/>, in counter-clockwise order.</summary>
    public void Quad(int first)
    {
        Triangle(first, first + 1, first + 2);
        Triangle(first, first + 2, first + 3);
    }

    /// <summary>Adds another mesh's geometry moved by a matrix.</summary>
    public void Append(Mesh mesh, Matrix4x4 transform)
    {
        var offset = _vertices.Count;
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            Add(Vector3.Transform(mesh.Vertices[i], transform), Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], transform)), mesh.Uvs[i]);
        }

        foreach (var t in mesh.Triangles)
        {
            _triangles.Add(t + offset);
        }
    }

    /// <summary>
    /// Adds another mesh's geometry moved by a matrix, with texture coordinates worked out from each moved
    /// vertex's position and normal (so textures can be laid across many pieces in world units).
    /// </summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Func<Vector3, Vector3, Vector2> uv)
    {
        ArgumentNullException.ThrowIfNull(uv);
        var offset = _vertices.Count;
        Append(mesh, transform);
        for (var i = offset; i < _vertices.Count; i++)
        {
            _uvs[i] = uv(_vertices[i], _normals[i]);
        }
    }

    /// <summary>Makes the mesh.</summary>
    public Mesh Build(string name) => new(name, [.. _vertices], [.. _normals], [.. _uvs], [.. _triangles]);
}
