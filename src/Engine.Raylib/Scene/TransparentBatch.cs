using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Scene;

/// <summary>
/// Small unlit see-through surfaces (pools of lamp light, glows, markers) sent through Raylib's vertex batch,
/// positions transformed on the CPU. Surfaces that follow one another in back-to-front order and share a
/// texture go out as one draw call, so sorting stays right and dozens of lamps cost one call, not dozens.
/// </summary>
internal sealed class TransparentBatch : IDisposable
{
    // Meshes up to this many vertices are batched; bigger ones are drawn on their own.
    private const int VertexLimit = 256;

    private const int RlTriangles = 4;
    private readonly BatchShader _shader = new(ShaderSources.BatchFragment);
    private uint _texture;
    private bool _open;

    /// <summary>
    /// True for small unlit surfaces; lit see-through ones keep the per-vertex light of the scene shader, and
    /// those that fade near the camera its thinning out.
    /// </summary>
    public static bool Takes(Rendering.DrawnMesh renderer) =>
        renderer.Material.Unlit && !renderer.Material.FadesNearCamera && renderer.Mesh.Vertices.Length <= VertexLimit;

    /// <summary>Adds one surface with <paramref name="texture"/> (a GPU id); a change of texture sends what came before.</summary>
    public void Add(Rendering.Mesh mesh, Rendering.Material material, Matrix4x4 model, uint texture, FrameLighting frame)
    {
        if (_open && texture != _texture)
        {
            Flush();
        }

        if (!_open)
        {
            _shader.Begin(frame);
            _texture = texture;
            _open = true;
        }

        var c = material.Color;
        var tiling = material.Tiling;
        var vertices = mesh.Vertices;
        var uvs = mesh.Uvs;
        Rlgl.CheckRenderBatchLimit(mesh.Triangles.Length);
        // After Begin: a change of mode opens a new draw on the default texture.
        Rlgl.Begin(RlTriangles);
        Rlgl.SetTexture(texture);
        Rlgl.Color4ub(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));
        foreach (var index in mesh.Triangles)
        {
            var uv = uvs[index] * tiling;
            Rlgl.TexCoord2f(uv.X, uv.Y);
            var p = Vector3.Transform(vertices[index], model);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }

        Rlgl.End();
    }

    /// <summary>Draws what was added and returns to the default shader and texture.</summary>
    public void Flush()
    {
        if (!_open)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        RL.EndShaderMode();
        _open = false;
    }

    public void Dispose() => _shader.Dispose();

    private static byte Byte(float v) => (byte)Math.Clamp(v * 255f, 0f, 255f);
}
