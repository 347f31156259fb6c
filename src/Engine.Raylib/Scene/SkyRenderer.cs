using System.Numerics;
using CashRoute.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RMaterial = Raylib_cs.Material;

namespace CashRoute.Engine.Raylib.Scene;

/// <summary>
/// Draws the sky dome: a sphere around the camera on the far plane, behind everything, shaded by height, and over it the
/// stars and the moon when the sky asks for them.
/// </summary>
internal sealed class SkyRenderer : IDisposable
{
    private const int StarSeed = 7;
    private static readonly Vector3 StarColor = new(0.85f, 0.9f, 1f);
    private static readonly Vector3 MoonColor = new(0.93f, 0.94f, 0.98f);

    private readonly MeshCache _meshes;
    private readonly Shader _shader;
    private readonly Shader _starShader;
    private readonly int _zenith;
    private readonly int _horizon;
    private readonly int _ground;
    private readonly int _strength;
    private readonly int _time;
    private readonly Rendering.Mesh _dome = Rendering.Mesh.Sphere(1f, 24, 24);
    private RMaterial _material;
    private RMaterial _starMaterial;
    private Rendering.Mesh? _stars;
    private (Vector3 Direction, float Size) _moon = (Vector3.Zero, -1f);

    public SkyRenderer(MeshCache meshes)
    {
        _meshes = meshes;
        _shader = RL.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        _zenith = RL.GetShaderLocation(_shader, "zenith");
        _horizon = RL.GetShaderLocation(_shader, "horizon");
        _ground = RL.GetShaderLocation(_shader, "ground");
        _material = RL.LoadMaterialDefault();
        _material.Shader = _shader;

        _starShader = RL.LoadShaderFromMemory(ShaderSources.StarVertex, ShaderSources.StarFragment);
        _strength = RL.GetShaderLocation(_starShader, "strength");
        _time = RL.GetShaderLocation(_starShader, "time");
        RL.SetShaderValue(_starShader, RL.GetShaderLocation(_starShader, "starColor"), StarColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_starShader, RL.GetShaderLocation(_starShader, "moonColor"), MoonColor, ShaderUniformDataType.Vec3);
        _starMaterial = RL.LoadMaterialDefault();
        _starMaterial.Shader = _starShader;
    }

    public void Draw(SkyDome sky, SceneView view)
    {
        RL.SetShaderValue(_shader, _zenith, Rgb(sky.Zenith), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _horizon, Rgb(sky.Horizon), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _ground, Rgb(sky.Ground), ShaderUniformDataType.Vec3);
        var radius = view.Far * 0.5f;
        var model = Matrix4x4.Transpose(Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(view.Position));
        // Drawn after the opaque world with the depth test on: its shaders put it on the far plane, so the
        // pixels the city covers are never shaded.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        RL.DrawMesh(_meshes.Get(_dome), _material, model);
        if (sky.Stars > 0f || sky.MoonSize > 0f)
        {
            RL.SetShaderValue(_starShader, _strength, sky.Stars, ShaderUniformDataType.Float);
            RL.SetShaderValue(_starShader, _time, (float)(RL.GetTime() % 3600.0), ShaderUniformDataType.Float);
            RL.DrawMesh(_meshes.Get(StarsFor(sky)), _starMaterial, model);
        }

        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        RL.UnloadShader(_starShader);
        RL.UnloadShader(_shader);
    }

    private static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);

    // The stars never move; the mesh is made again only when the moon does.
    private Rendering.Mesh StarsFor(SkyDome sky)
    {
        var moon = (sky.MoonDirection, sky.MoonSize);
        if (_stars is null || moon != _moon)
        {
            _stars = StarField.Build(StarField.DefaultCount, StarSeed, moon.MoonDirection, moon.MoonSize);
            _moon = moon;
        }

        return _stars;
    }
}
