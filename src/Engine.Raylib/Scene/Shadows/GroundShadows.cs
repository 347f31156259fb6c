using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RMaterial = Raylib_cs.Material;
using RMesh = Raylib_cs.Mesh;

namespace CashRoute.Engine.Raylib.Scene.Shadows;

/// <summary>
/// Draws the casters' shadows flattened on the ground in one pass: the merged tiles of still casters as one
/// uploaded mesh each, the moving ones through Raylib's vertex batch, all under the stencil so each pixel
/// darkens once, fogged like the ground beneath.
/// </summary>
internal sealed class GroundShadows : IDisposable
{
    private const int RlTriangles = 4;

    /// <summary>Frames without shadows after which what is kept for them is let go.</summary>
    private const int IdleFrames = 600;

    private readonly ShadowCasterCache _cache;
    private readonly BatchShader _shader = new(ShaderSources.ShadowVertex, _ => ShaderSources.ShadowFragment);
    private readonly Dictionary<ShadowTile, (RMesh Gpu, int Version)> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly Raylib_cs.Color _color;
    private RMaterial _material;
    private int _idle;

    /// <param name="height">The level the shadows lie at.</param>
    /// <param name="alpha">How dark a shadow is, 0 to 255.</param>
    public GroundShadows(float height, byte alpha)
    {
        _cache = new ShadowCasterCache(height);
        _color = new Raylib_cs.Color((byte)0, (byte)0, (byte)0, alpha);
        _material = RL.LoadMaterialDefault();
        // The first casters' pieces and outlines would otherwise be compiled in the first frames, on the frame's
        // clock; a throwaway box on a worker thread gets that done while the scene loads.
        _ = Task.Run(() => ShadowOutline.Project(Rendering.Mesh.Box(Vector3.One), Matrix4x4.Identity, -Vector3.UnitY, height, new ShadowGeometry()));
    }

    /// <summary>The casters' record between frames, fed by the caller before <see cref="Draw"/>.</summary>
    public ShadowCasterCache Cache => _cache;

    /// <summary>Draws what the cache holds for this frame; call after its <see cref="ShadowCasterCache.End"/>.</summary>
    public void Draw(FrameLighting lighting)
    {
        _idle = 0;
        Rlgl.DrawRenderBatchActive();
        StencilOnce.Begin();
        Rlgl.DisableDepthMask();
        _shader.Begin(lighting);
        _material.Shader = _shader.Shader;
        foreach (var tile in _cache.VisibleTiles)
        {
            RL.DrawMesh(Upload(tile), _material, Matrix4x4.Identity);
        }

        var vertices = _cache.Moving.Vertices;
        var indices = _cache.Moving.Indices;
        for (var start = 0; start < indices.Count; start += 300)
        {
            var count = Math.Min(300, indices.Count - start);
            Rlgl.CheckRenderBatchLimit(count);
            Rlgl.Begin(RlTriangles);
            Rlgl.Color4ub(_color.R, _color.G, _color.B, _color.A);
            for (var i = start; i < start + count; i++)
            {
                var p = vertices[indices[i]];
                Rlgl.Vertex3f(p.X, p.Y, p.Z);
            }

            Rlgl.End();
        }

        Rlgl.DrawRenderBatchActive();
        RL.EndShaderMode();
        StencilOnce.End();
        Rlgl.EnableDepthMask();
        Forget();
    }

    /// <summary>
    /// On a frame without shadows: once there have been none for <see cref="IdleFrames"/> frames (a lower preset,
    /// a night), lets go of every caster and upload, so no scene is held; they are built again when needed.
    /// </summary>
    public void Idle()
    {
        if (++_idle < IdleFrames || (_uploaded.Count == 0 && _cache.IsEmpty))
        {
            return;
        }

        _cache.Clear();
        Unload();
    }

    public void Dispose()
    {
        Unload();
        _shader.Dispose();
    }

    private void Unload()
    {
        foreach (var (gpu, _) in _uploaded.Values)
        {
            RL.UnloadMesh(gpu);
        }

        _uploaded.Clear();
    }

    private RMesh Upload(ShadowTile tile)
    {
        if (_uploaded.TryGetValue(tile, out var entry) && entry.Version == tile.Version)
        {
            return entry.Gpu;
        }

        if (entry.Gpu.VaoId != 0)
        {
            RL.UnloadMesh(entry.Gpu);
        }

        var shadow = tile.Shadow;
        var colour = (uint)_color.R | ((uint)_color.G << 8) | ((uint)_color.B << 16) | ((uint)_color.A << 24);
        var gpu = ColouredMeshUpload.Upload(shadow.Vertices, shadow.Indices, _ => colour);
        _uploaded[tile] = (gpu, tile.Version);
        return gpu;
    }

    // Tiles emptied of casters keep their old upload until seen again; drop those the cache has emptied.
    private void Forget()
    {
        if (_uploaded.Count == 0)
        {
            return;
        }

        foreach (var (tile, entry) in _uploaded)
        {
            if (tile.Shadow.Indices.Count == 0)
            {
                RL.UnloadMesh(entry.Gpu);
                _uploaded.Remove(tile);
            }
        }
    }
}
