using System.Numerics;
using CashRoute.Engine.Rendering;
using Raylib_cs;

namespace CashRoute.Engine.Raylib.Scene;

internal sealed partial class SceneRenderPass
{
    private const float GroundHeight = 0f;
    // Just above the highest paint on the ground (road marks at 3 cm), so shadows darken the lines like the
    // road under them and keep well clear of both in the depth buffer.
    private const float ShadowLift = 0.045f;
    private const byte ShadowAlpha = 89;
    private const int BatchedShadowVertexLimit = 512;
    private const int RlTriangles = 4;
    private static readonly Rendering.Material ShadowMaterial = new(new Color(0f, 0f, 0f, ShadowAlpha / 255f)) { Unlit = true };
    private Vector3[] _shadowScratch = new Vector3[64];

    private static Texture2D DefaultTexture => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>
    /// Flattens every shadow caster onto the ground along the light. The city is flat, so this planar
    /// projection gives crisp contact shadows for a fraction of a shadow map's cost on a software renderer.
    /// The stencil lets each pixel darken once, so where a model's parts overlap the shadow stays one shade.
    /// </summary>
    private void DrawShadows(Vector3 lightForward)
    {
        var l = Vector3.Normalize(lightForward);
        if (l.Y > -0.05f)
        {
            return; // A sun at or below the horizon throws no useful ground shadow.
        }

        var flatten = Flatten(l, GroundHeight + ShadowLift);
        Rlgl.DrawRenderBatchActive();
        StencilOnce.Begin();
        Rlgl.DisableDepthMask();
        // Casters seen this frame, with the models the opaque pass already worked out.
        foreach (var (renderer, model) in _visible)
        {
            if (!renderer.CastShadows || renderer.Material.Unlit)
            {
                continue;
            }

            if (renderer.Mesh.Vertices.Length <= BatchedShadowVertexLimit)
            {
                BatchShadow(renderer.Mesh, model * flatten);
            }
            else
            {
                DrawSurface(renderer.Mesh, ShadowMaterial, model * flatten);
            }
        }

        Rlgl.DrawRenderBatchActive();
        StencilOnce.End();
        Rlgl.EnableDepthMask();
    }

    // Small casters go through Raylib's vertex batch: thousands of box shadows then cost a few draw calls
    // instead of one each, which is what a software renderer pays for most.
    private void BatchShadow(Rendering.Mesh mesh, Matrix4x4 transform)
    {
        if (_shadowScratch.Length < mesh.Vertices.Length)
        {
            _shadowScratch = new Vector3[mesh.Vertices.Length];
        }

        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            _shadowScratch[i] = Vector3.Transform(mesh.Vertices[i], transform);
        }

        Rlgl.CheckRenderBatchLimit(mesh.Triangles.Length);
        Rlgl.Begin(RlTriangles);
        Rlgl.Color4ub(0, 0, 0, ShadowAlpha);
        foreach (var index in mesh.Triangles)
        {
            var p = _shadowScratch[index];
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }

        Rlgl.End();
    }

    // Row-vector matrix moving each point along the light onto the plane y = h.
    private static Matrix4x4 Flatten(Vector3 l, float h) => new(
        1f, 0f, 0f, 0f,
        -l.X / l.Y, 0f, -l.Z / l.Y, 0f,
        0f, 0f, 1f, 0f,
        l.X / l.Y * h, h, l.Z / l.Y * h, 1f);
}
