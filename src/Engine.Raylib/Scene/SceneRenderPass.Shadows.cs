using System.Numerics;
using CashRoute.Engine.Rendering;
using Raylib_cs;

namespace CashRoute.Engine.Raylib.Scene;

internal sealed partial class SceneRenderPass
{
    private const float GroundHeight = 0f;
    private const float ShadowLift = 0.02f;
    private static readonly Rendering.Material ShadowMaterial = new(new Color(0f, 0f, 0f, 0.35f)) { Unlit = true };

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
    /// </summary>
    private void DrawShadows(RenderRegistry registry, SceneView view, Vector3 lightForward)
    {
        var l = Vector3.Normalize(lightForward);
        if (l.Y > -0.05f)
        {
            return; // A sun at or below the horizon throws no useful ground shadow.
        }

        var flatten = Flatten(l, GroundHeight + ShadowLift);
        Rlgl.DisableDepthMask();
        foreach (var renderer in registry.Renderers)
        {
            if (!renderer.CastShadows || renderer.Material.Unlit || !IsVisible(renderer, view, out var model, out _))
            {
                continue;
            }

            DrawSurface(renderer.Mesh, ShadowMaterial, model * flatten);
        }

        Rlgl.EnableDepthMask();
    }

    // Row-vector matrix moving each point along the light onto the plane y = h.
    private static Matrix4x4 Flatten(Vector3 l, float h) => new(
        1f, 0f, 0f, 0f,
        -l.X / l.Y, 0f, -l.Z / l.Y, 0f,
        0f, 0f, 1f, 0f,
        l.X / l.Y * h, h, l.Z / l.Y * h, 1f);
}
