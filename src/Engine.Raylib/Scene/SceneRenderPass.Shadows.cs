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

    private static Texture2D DefaultTexture => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>
    /// The direction the light's shadows are flattened along this frame, or none. The city is flat, so casters
    /// flattened onto the ground along the light give crisp contact shadows for a fraction of a shadow map's cost
    /// on a software renderer.
    /// </summary>
    private static Vector3? ShadowLight(Light? light, GraphicsPreset quality)
    {
        if (light is null || light.Shadows == ShadowKind.None || !quality.ShadowsAllowed)
        {
            return null;
        }

        var l = Vector3.Normalize(light.Transform.Forward);
        // A sun at or below the horizon throws no useful ground shadow.
        return l.Y > -0.05f ? null : l;
    }

    private static bool CastsShadow(DrawnMesh renderer) => renderer.CastsShadows && !renderer.Material.Unlit;
}
