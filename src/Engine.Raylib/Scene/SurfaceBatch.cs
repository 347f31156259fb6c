using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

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
    private readonly BatchShader _shader = new();
    private Vector3[] _positions = new Vector3[64];
    private uint[] _colors = new uint[64];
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
        _lightDir = frame.LightDir;
        _lightColor = frame.LightColor;
        _ambient = frame.Ambient;
        _shader.Begin(frame);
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

        // Normals go through the inverse transpose so stretched boxes stay lit correctly.
        Matrix4x4.Invert(model, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var albedo = material.Color;
        var normals = mesh.Normals;
        for (var i = 0; i < vertices.Length; i++)
        {
            _positions[i] = Vector3.Transform(vertices[i], model);
            var light = material.Unlit ? Vector3.One : Light(Vector3.TransformNormal(normals[i], normalMatrix));
            _colors[i] = Pack(albedo.R * light.X, albedo.G * light.Y, albedo.B * light.Z, albedo.A);
        }

        Rlgl.CheckRenderBatchLimit(mesh.Triangles.Length);
        Rlgl.Begin(RlTriangles);
        var lastColor = uint.MaxValue;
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

    /// <summary>Draws what was added and returns to the default shader.</summary>
    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        RL.EndShaderMode();
    }

    public void Dispose() => _shader.Dispose();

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
