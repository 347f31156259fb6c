using System.Numerics;
using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;
using RMesh = Raylib_cs.Mesh;

namespace CashRoute.Engine.Raylib.Scene;

/// <summary>Uploads a mesh of world positions with a colour per vertex, built up on the CPU (merged tiles of scenery or of shadows).</summary>
internal static class ColouredMeshUpload
{
    /// <summary>
    /// The GPU mesh of <paramref name="positions"/> joined by <paramref name="indices"/>, each vertex coloured
    /// by <paramref name="colourOf"/> (RGBA bytes packed little-endian).
    /// </summary>
    public static RMesh Upload(List<Vector3> positions, List<int> indices, Func<int, uint> colourOf)
    {
        // Raylib indexes with 16 bits: a bigger mesh goes up as a plain triangle list.
        var indexed = positions.Count <= ushort.MaxValue;
        var count = indexed ? positions.Count : indices.Count;
        var gpu = new RMesh(count, indices.Count / 3);
        gpu.AllocVertices();
        gpu.AllocColors();
        var vertices = gpu.VerticesAs<Vector3>();
        var colours = gpu.ColorsAs<uint>();
        if (indexed)
        {
            CollectionsMarshal.AsSpan(positions).CopyTo(vertices);
            for (var v = 0; v < positions.Count; v++)
            {
                colours[v] = colourOf(v);
            }

            gpu.AllocIndices();
            var shorts = gpu.IndicesAs<ushort>();
            for (var i = 0; i < indices.Count; i++)
            {
                shorts[i] = (ushort)indices[i];
            }
        }
        else
        {
            for (var i = 0; i < indices.Count; i++)
            {
                vertices[i] = positions[indices[i]];
                colours[i] = colourOf(indices[i]);
            }
        }

        RL.UploadMesh(ref gpu, false);
        return gpu;
    }
}
