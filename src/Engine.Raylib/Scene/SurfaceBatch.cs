using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RMaterial = Raylib_cs.Material;
using RMesh = Raylib_cs.Mesh;

namespace CashRoute.Engine.Raylib.Scene;

/// <summary>
/// Small opaque surfaces (boxes, kerbs, signs) lit per vertex on the CPU and sent through Raylib's vertex
/// batch. On a software renderer each draw call costs more than the few dozen vertices of a box, so a city
/// of them drawn this way takes a handful of draw calls instead of thousands.
/// </summary>
internal sealed class SurfaceBatch : IDisposable
{
    // Meshes up to this many vertices are batched; bigger ones are drawn on their own.
    private const int VertexLimit = 512;

    private const int RlTriangles = 4;
    private readonly BatchShader _shader = new(ShaderSources.ColourFragment);
    private readonly Dictionary<StillSurfaces.Tile, (RMesh Gpu, int Version)> _uploaded = new(ReferenceEqualityComparer.Instance);
    private RMaterial _stillMaterial;
    private Vector3[] _positions = new Vector3[64];
    private uint[] _colors = new uint[64];
    private FrameLighting _frame;
    private RMesh? _warmUpSquare;

    public SurfaceBatch()
    {
        _stillMaterial = RL.LoadMaterialDefault();
    }

    /// <summary>What every surface of the batch is, to a staged start that draws one surface of each kind.</summary>
    public static readonly object Kind = new();

    /// <summary>
    /// True for small untextured surfaces. Textured ones are drawn on their own: Raylib's batch starts a
    /// new draw (and resets its texture) whenever the texture changes, which gains nothing. So are those that
    /// fade near the camera, as only the scene shader thins them out.
    /// </summary>
    public static bool Takes(Rendering.DrawnMesh renderer) =>
        renderer.Material.Texture is null && !renderer.Material.FadesNearCamera && renderer.Mesh.Vertices.Length <= VertexLimit;

    /// <summary>Starts a batch with the frame's light, camera and fog.</summary>
    public void Begin(FrameLighting frame)
    {
        _frame = frame;
        _shader.Begin(frame);
        _stillMaterial.Shader = _shader.Shader;
    }

    /// <summary>Adds one surface, transformed and lit here.</summary>
    public void Add(Rendering.Mesh mesh, Rendering.Material material, Matrix4x4 model)
    {
        var vertices = mesh.Vertices;
        if (_positions.Length < vertices.Length)
        {
            _positions = new Vector3[vertices.Length];
            _colors = new uint[vertices.Length];
        }

        SurfaceLighting.Light(mesh, material, model, _frame, _positions, _colors);
        Rlgl.CheckRenderBatchLimit(mesh.Triangles.Length);
        Rlgl.Begin(RlTriangles);
        // No colour is taken as set before the first vertex: rlgl keeps whatever colour was last sent.
        uint? lastColor = null;
        foreach (var index in mesh.Triangles)
        {
            var c = _colors[index];
            if (c != lastColor)
            {
                Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
                lastColor = c;
            }

            var p = _positions[index];
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }

        Rlgl.End();
    }

    /// <summary>Draws the merged squares of still surfaces, one call each; between <see cref="Begin"/> and <see cref="End"/>.</summary>
    public void DrawStill(IReadOnlyList<StillSurfaces.Tile> tiles)
    {
        foreach (var tile in tiles)
        {
            RL.DrawMesh(Upload(tile), _stillMaterial, Matrix4x4.Identity);
        }
    }

    /// <summary>
    /// Draws a one-triangle square of still surfaces, for a staged start drawing out of sight: it builds the
    /// batch's program for the frame's fog and the squares' first draw ahead of the first batch.
    /// </summary>
    public void DrawWarmUpSquare(FrameLighting frame)
    {
        Begin(frame);
        _warmUpSquare ??= ColouredMeshUpload.Upload([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [0, 1, 2], _ => uint.MaxValue);
        RL.DrawMesh(_warmUpSquare.Value, _stillMaterial, Matrix4x4.Identity);
        End();
    }

    /// <summary>Draws what was added and returns to the default shader.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        RL.EndShaderMode();
        foreach (var (tile, entry) in _uploaded)
        {
            if (tile.Indices.Count == 0)
            {
                RL.UnloadMesh(entry.Gpu);
                _uploaded.Remove(tile);
            }
        }
    }

    public void Dispose()
    {
        if (_warmUpSquare is { } square)
        {
            RL.UnloadMesh(square);
            _warmUpSquare = null;
        }

        foreach (var (gpu, _) in _uploaded.Values)
        {
            RL.UnloadMesh(gpu);
        }

        _uploaded.Clear();
        _shader.Dispose();
    }

    private RMesh Upload(StillSurfaces.Tile tile)
    {
        if (_uploaded.TryGetValue(tile, out var entry) && entry.Version == tile.Version)
        {
            return entry.Gpu;
        }

        if (entry.Gpu.VaoId != 0)
        {
            RL.UnloadMesh(entry.Gpu);
        }

        var colours = tile.Colors;
        var gpu = ColouredMeshUpload.Upload(tile.Positions, tile.Indices, v => colours[v]);
        _uploaded[tile] = (gpu, tile.Version);
        return gpu;
    }
}
