using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RMesh = Raylib_cs.Mesh;

namespace CashRoute.Engine.Raylib.Scene;

/// <summary>
/// Small opaque surfaces (boxes, kerbs, signs) lit per vertex on the CPU and sent as one triangle list in a
/// single upload and draw. On a software renderer each draw call costs more than the few dozen vertices of a
/// box, and handing vertices over one call at a time costs more than lighting them.
/// </summary>
internal sealed class SurfaceBatch : IDisposable
{
    // Meshes up to this many vertices are batched; bigger ones are drawn on their own.
    private const int VertexLimit = 512;

    // Frames a renderer may go undrawn before its lit copy is dropped.
    private const int ForgetAfterFrames = 256;

    private readonly BatchShader _shader = new();
    private readonly Dictionary<Rendering.MeshRenderer, LitSurface> _lit = new(ReferenceEqualityComparer.Instance);
    private int _frame;
    private Vector3[] _positions = new Vector3[64];
    private uint[] _colors = new uint[64];

    // This frame's surfaces as one triangle list in world space, lit, sent in one upload.
    private Vector3[] _outPositions = new Vector3[4096];
    private uint[] _outColors = new uint[4096];
    private int _count;
    private RMesh _gpu;
    private Material _material;
    private int _gpuCapacity;
    private bool _hasGpu;
    private Vector3 _lightDir;
    private Vector3 _lightColor;
    private Vector3 _ambient;

    /// <summary>
    /// True for small untextured surfaces. Textured ones are drawn on their own: Raylib's batch starts a
    /// new draw (and resets its texture) whenever the texture changes, which gains nothing.
    /// </summary>
    public static bool Takes(Rendering.MeshRenderer renderer) =>
        renderer.Material.Texture is null && renderer.Mesh.Vertices.Length <= VertexLimit;

    /// <summary>Starts a batch with the frame's light, camera and fog.</summary>
    public void Begin(FrameLighting frame)
    {
        var light = (frame.LightDir, frame.LightColor, frame.Ambient);
        if (light != (_lightDir, _lightColor, _ambient))
        {
            _lit.Clear();
        }

        (_lightDir, _lightColor, _ambient) = light;
        _shader.SetFrame(frame);
        _count = 0;
        if (++_frame % ForgetAfterFrames == 0)
        {
            Forget();
        }
    }

    /// <summary>
    /// Adds a renderer's surface at <paramref name="model"/>. One that has not moved, changed its mesh or
    /// colour, or seen the light change since it was last lit is copied as it was: most of the batch is
    /// scenery that never moves.
    /// </summary>
    public void Add(Rendering.MeshRenderer renderer, Matrix4x4 model)
    {
        var mesh = renderer.Mesh;
        var material = renderer.Material;
        if (!_lit.TryGetValue(renderer, out var lit))
        {
            lit = new LitSurface();
            _lit[renderer] = lit;
        }

        if (!lit.Matches(mesh, material, model))
        {
            LightCorners(mesh, material, model);
            lit.Keep(mesh, material, model, _positions, _colors);
        }

        lit.Used = _frame;
        EnsureRoom(_count + lit.Count);
        Array.Copy(lit.Positions, 0, _outPositions, _count, lit.Count);
        Array.Copy(lit.Colors, 0, _outColors, _count, lit.Count);
        _count += lit.Count;
    }

    // Transforms and lights the mesh's triangles, one entry per corner, into the scratch arrays.
    private void LightCorners(Rendering.Mesh mesh, Rendering.Material material, Matrix4x4 model)
    {
        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        if (_positions.Length < triangles.Length)
        {
            _positions = new Vector3[triangles.Length];
            _colors = new uint[triangles.Length];
        }

        // Normals go through the inverse transpose so stretched boxes stay lit correctly.
        Matrix4x4.Invert(model, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var albedo = material.Color;
        var normals = mesh.Normals;
        for (var i = 0; i < triangles.Length; i++)
        {
            var v = triangles[i];
            _positions[i] = Vector3.Transform(vertices[v], model);
            var light = material.Unlit ? Vector3.One : Light(Vector3.TransformNormal(normals[v], normalMatrix));
            _colors[i] = Pack(albedo.R * light.X, albedo.G * light.Y, albedo.B * light.Z, albedo.A);
        }
    }

    /// <summary>Sends what was added in one upload and one draw.</summary>
    public unsafe void End()
    {
        if (_count == 0)
        {
            return;
        }

        if (!_hasGpu || _gpuCapacity < _count)
        {
            ReleaseGpu();
            _gpuCapacity = _outPositions.Length;
            _gpu = new RMesh(_gpuCapacity, _gpuCapacity / 3);
            _gpu.AllocVertices();
            _gpu.AllocColors();
            RL.UploadMesh(ref _gpu, true);
            _material = RL.LoadMaterialDefault();
            _material.Shader = _shader.Shader;
            _hasGpu = true;
        }

        fixed (Vector3* positions = _outPositions)
        fixed (uint* colors = _outColors)
        {
            RL.UpdateMeshBuffer(_gpu, 0, positions, _count * sizeof(Vector3), 0);
            RL.UpdateMeshBuffer(_gpu, 3, colors, _count * sizeof(uint), 0);
        }

        // The buffers hold more than this frame's share: the draw takes only what was written.
        var drawn = _gpu;
        drawn.VertexCount = _count;
        drawn.TriangleCount = _count / 3;
        RL.DrawMesh(drawn, _material, Matrix4x4.Identity);
        _count = 0;
    }

    public void Dispose()
    {
        ReleaseGpu();
        _shader.Dispose();
    }

    // Renderers not drawn for a while (gone, or out of view) give their lit copy back.
    private void Forget()
    {
        foreach (var (renderer, lit) in _lit)
        {
            if (_frame - lit.Used >= ForgetAfterFrames)
            {
                _lit.Remove(renderer);
            }
        }
    }

    private void EnsureRoom(int needed)
    {
        if (needed <= _outPositions.Length)
        {
            return;
        }

        var size = Math.Max(needed, _outPositions.Length * 2);
        Array.Resize(ref _outPositions, size);
        Array.Resize(ref _outColors, size);
    }

    private void ReleaseGpu()
    {
        if (_hasGpu)
        {
            // The material's shader belongs to the batch shader; only the mesh's own buffers go here.
            RL.UnloadMesh(_gpu);
            _hasGpu = false;
        }
    }

    private static uint Pack(float r, float g, float b, float a) =>
        Byte(r) | ((uint)Byte(g) << 8) | ((uint)Byte(b) << 16) | ((uint)Byte(a) << 24);

    private static byte Byte(float v) => (byte)Math.Clamp(v * 255f, 0f, 255f);

    private Vector3 Light(Vector3 normal)
    {
        var n = Vector3.Normalize(normal);
        var diffuse = MathF.Max(Vector3.Dot(n, -_lightDir), 0f);
        return _ambient + (_lightColor * diffuse);
    }
}
