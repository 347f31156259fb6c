using System.Numerics;
using CashRoute.Engine.Rendering;

namespace CashRoute.Engine.Raylib.Scene;

/// <summary>The frame-wide light, ambient, camera position and fog, as the scene shaders take them.</summary>
internal readonly record struct FrameLighting(Vector3 LightDir, Vector3 LightColor, Vector3 Ambient, Vector3 ViewPos, Vector4 FogColor, Vector4 FogParams)
{
    public static FrameLighting Of(Light? light, Atmosphere settings, SceneView view)
    {
        var fog = settings.FogColor;
        return new FrameLighting(
            light is null ? -Vector3.UnitY : Vector3.Normalize(light.Transform.Forward),
            light is null ? Vector3.Zero : Rgb(light.Color, light.Intensity),
            Rgb(settings.AmbientLight),
            view.Position,
            new Vector4(fog.R, fog.G, fog.B, 1f),
            FogParamsOf(settings));
    }

    // x: mode (0 off, 1 linear, 2 exponential, 3 exponential squared), y density, z start, w end.
    private static Vector4 FogParamsOf(Atmosphere s) => !s.HasFog
        ? Vector4.Zero
        : new Vector4(s.FogFalloff switch { FogFalloff.Linear => 1f, FogFalloff.Exponential => 2f, _ => 3f }, s.FogDensity, s.FogStart, s.FogEnd);

    private static Vector3 Rgb(Color c, float scale = 1f) => new(c.R * scale, c.G * scale, c.B * scale);
}
