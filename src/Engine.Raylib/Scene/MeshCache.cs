/*
 * Keeps one GPU mesh per engine mesh object, together with the version it was uploaded from. Get
 * returns it while the versions match; otherwise it frees the old copy, builds a new one through
 * Upload and stores that. Dispose frees whatever is still held, so callers must not unload what
 * Get returns or keep it past a version change.
 */
using System.Numerics;
using RL = Raylib_cs.Raylib;
using RMesh = Raylib_cs.Mesh;

namespace CashRoute.Engine.Raylib.Scene;

/// <summary>GPU copies of the engine's meshes, uploaded on first use and again when a mesh's version changes.</summary>
internal sealed class MeshCache : IDisposable
{
    /// <summary>
    /// Keyed by object identity, so two meshes with equal contents each get their own copy.
    /// </summary>
    private readonly Dictionary<Rendering.Mesh, (RMesh Gpu, int Version)> _uploaded = new(ReferenceEqualityComparer.Instance);

    public RMesh Get(Rendering.Mesh mesh)
    {
        if (_uploaded.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version)
        {
            return entry.Gpu;
        }

        // On a first request the entry is the default, with VaoId 0, and there is nothing to free;
        // a stale entry is released before its replacement is uploaded.
        if (entry.Gpu.VaoId != 0)
        {
            RL.UnloadMesh(entry.Gpu);
        }

        var gpu = Upload(mesh);
        _uploaded[mesh] = (gpu, mesh.Version);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in _uploaded.Values)
        {
            RL.UnloadMesh(gpu);
        }

        _uploaded.Clear();
    }

    private static RMesh Upload(Rendering.Mesh mesh)
    {
        // Raylib indexes with 16 bits: larger meshes go up as plain triangle lists.
        var indexed = mesh.Vertices.Length <= ushort.MaxValue;
        // With 70,000 vertices and 300,000 indices the mesh is unindexed: 300,000 vertices and
        // 100,000 triangles.
        var count = indexed ? mesh.Vertices.Length : mesh.Triangles.Length;
        var gpu = new RMesh(count, mesh.Triangles.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        var vertices = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var uvs = gpu.TexCoordsAs<Vector2>();
        if (indexed)
        {
            mesh.Vertices.CopyTo(vertices);
            mesh.Normals.CopyTo(normals);
            mesh.Uvs.CopyTo(uvs);
            gpu.AllocIndices();
            var indices = gpu.IndicesAs<ushort>();
            for (var i = 0; i < mesh.Triangles.Length; i++)
            {
                // The cast loses nothing: at most 65,535 vertices means a highest index of 65,534.
                indices[i] = (ushort)mesh.Triangles[i];
            }
        }
        else
        {
            for (var i = 0; i < mesh.Triangles.Length; i++)
            {
                // Repeats a shared vertex for each corner that uses it, keeping triangle order.
                var v = mesh.Triangles[i];
                vertices[i] = mesh.Vertices[v];
                normals[i] = mesh.Normals[v];
                uvs[i] = mesh.Uvs[v];
            }
        }

        // False asks for static buffers, as changed meshes are uploaded anew rather than edited in
        // place.
        RL.UploadMesh(ref gpu, false);
        return gpu;
    }
}
