using System.Numerics;

namespace CashRoute.Engine.Raylib.Scene.Shadows;

/// <summary>Flattened shadows as indexed triangles facing up, in world space; an outline shares its corners.</summary>
internal sealed class ShadowGeometry
{
    public List<Vector3> Vertices { get; } = [];

    /// <summary>Three indices into <see cref="Vertices"/> per triangle, anticlockwise seen from above.</summary>
    public List<int> Indices { get; } = [];

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var first = Vertices.Count;
        Vertices.Add(a);
        Vertices.Add(b);
        Vertices.Add(c);
        Indices.Add(first);
        Indices.Add(first + 1);
        Indices.Add(first + 2);
    }

    /// <summary>A convex outline given clockwise seen from above, as a fan from its first corner.</summary>
    public void Fan(ReadOnlySpan<Vector3> clockwise)
    {
        var first = Vertices.Count;
        foreach (var p in clockwise)
        {
            Vertices.Add(p);
        }

        for (var i = 1; i + 1 < clockwise.Length; i++)
        {
            Indices.Add(first);
            Indices.Add(first + i + 1);
            Indices.Add(first + i);
        }
    }

    public void Append(ShadowGeometry other)
    {
        var offset = Vertices.Count;
        Vertices.AddRange(other.Vertices);
        foreach (var i in other.Indices)
        {
            Indices.Add(offset + i);
        }
    }
}
