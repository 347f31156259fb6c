using System.Numerics;

namespace CashRoute.Engine.Raylib.Scene;

/// <summary>
/// A renderer's surface as the vertex batch last sent it: world positions and lit colours, one entry per
/// triangle corner, and what they were worked out from.
/// </summary>
internal sealed class LitSurface
{
    private Rendering.Mesh? _mesh;
    private int _meshVersion;
    private Color _color;
    private bool _unlit;
    private Matrix4x4 _model;

    public Vector3[] Positions { get; private set; } = [];

    public uint[] Colors { get; private set; } = [];

    /// <summary>Corners held.</summary>
    public int Count { get; private set; }

    /// <summary>The batch's frame count when it was last drawn.</summary>
    public int Used { get; set; }

    /// <summary>Whether what is held still stands for this mesh, material and placement.</summary>
    public bool Matches(Rendering.Mesh mesh, Rendering.Material material, Matrix4x4 model) =>
        ReferenceEquals(mesh, _mesh) && mesh.Version == _meshVersion && material.Color == _color &&
        material.Unlit == _unlit && model == _model;

    /// <summary>Holds the first <c>mesh.Triangles.Length</c> corners of the given arrays for this mesh, material and placement.</summary>
    public void Keep(Rendering.Mesh mesh, Rendering.Material material, Matrix4x4 model, Vector3[] positions, uint[] colors)
    {
        Count = mesh.Triangles.Length;
        if (Positions.Length < Count)
        {
            Positions = new Vector3[Count];
            Colors = new uint[Count];
        }

        Array.Copy(positions, Positions, Count);
        Array.Copy(colors, Colors, Count);
        (_mesh, _meshVersion, _color, _unlit, _model) = (mesh, mesh.Version, material.Color, material.Unlit, model);
    }
}
