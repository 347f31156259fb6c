using System.Numerics;

namespace CashRoute.Engine.Raylib.Scene;

/// <summary>A small surface's corners moved into the world and lit per vertex on the CPU, as the vertex batches draw them.</summary>
internal static class SurfaceLighting
{
    /// <summary>Fills <paramref name="positions"/> and <paramref name="colors"/> (RGBA bytes, red lowest) for each vertex.</summary>
    public static void Light(Rendering.Mesh mesh, Rendering.Material material, Matrix4x4 model, in FrameLighting frame, Span<Vector3> positions, Span<uint> colors)
    {
        // Normals go through the inverse transpose so stretched boxes stay lit correctly.
        Matrix4x4.Invert(model, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var albedo = material.Color;
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        for (var i = 0; i < vertices.Length; i++)
        {
            positions[i] = Vector3.Transform(vertices[i], model);
            var light = material.Unlit ? Vector3.One : Lit(Vector3.TransformNormal(normals[i], normalMatrix), frame);
            colors[i] = Pack(albedo.R * light.X, albedo.G * light.Y, albedo.B * light.Z, albedo.A);
        }
    }

    private static Vector3 Lit(Vector3 normal, in FrameLighting frame)
    {
        var n = Vector3.Normalize(normal);
        var diffuse = MathF.Max(Vector3.Dot(n, -frame.LightDir), 0f);
        return frame.Ambient + (frame.LightColor * diffuse);
    }

    private static uint Pack(float r, float g, float b, float a) =>
        Byte(r) | ((uint)Byte(g) << 8) | ((uint)Byte(b) << 16) | ((uint)Byte(a) << 24);

    private static byte Byte(float v) => (byte)Math.Clamp(v * 255f, 0f, 255f);
}
