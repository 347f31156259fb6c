/*
 * Draws a unit sphere scaled around the camera with a gradient shader, using the sky colours
 * passed in each frame. It has to run inside 3D mode and before the rest of the scene, since it
 * ignores depth and would paint over anything already there.
 */
using System.Numerics;
using CashRoute.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RMaterial = Raylib_cs.Material;

namespace CashRoute.Engine.Raylib.Scene;

/// <summary>Draws the sky dome: a sphere around the camera, behind everything, shaded by height.</summary>
internal sealed class SkyRenderer : IDisposable
{
    /// <summary>
    /// Borrowed from the caller, so Dispose unloads just the shader.
    /// </summary>
    private readonly MeshCache _meshes;
    private readonly Shader _shader;
    private readonly int _zenith;
    private readonly int _horizon;
    private readonly int _ground;
    private readonly Rendering.Mesh _dome = Rendering.Mesh.Sphere(1f, 16, 24);
    private RMaterial _material;

    public SkyRenderer(MeshCache meshes)
    {
        _meshes = meshes;
        _shader = RL.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        _zenith = RL.GetShaderLocation(_shader, "zenith");
        _horizon = RL.GetShaderLocation(_shader, "horizon");
        _ground = RL.GetShaderLocation(_shader, "ground");
        _material = RL.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    public void Draw(SkyDome sky, SceneView view)
    {
        RL.SetShaderValue(_shader, _zenith, Rgb(sky.Zenith), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _horizon, Rgb(sky.Horizon), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _ground, Rgb(sky.Ground), ShaderUniformDataType.Vec3);
        // Half the far distance keeps the dome clear of the far plane: 300 gives a radius of 150.
        var radius = view.Far * 0.5f;
        // Scale comes first; the other way round, the camera position would be scaled as well.
        var model = Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(view.Position);
        Rlgl.DisableDepthMask();
        Rlgl.DisableDepthTest();
        // The camera is inside the sphere and sees its back faces, which culling would remove.
        Rlgl.DisableBackfaceCulling();
        RL.DrawMesh(_meshes.Get(_dome), _material, Matrix4x4.Transpose(model));
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => RL.UnloadShader(_shader);

    private static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);
}
