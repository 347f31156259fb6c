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
    private readonly Rendering.Mesh _dome = Rendering.Mesh.Sphere(1f, 24, 24);
    private DomeProgram? _domeProgram;
    private StarProgram? _starProgram;
    private Rendering.Mesh? _stars;
    private (Vector3 Direction, float Size) _moon = (Vector3.Zero, -1f);

    // The programs are built at their first draw: a staged start draws the sky on a frame of its own, out of
    // sight, and a day sky never needs the stars'.
    public SkyRenderer(MeshCache meshes) => _meshes = meshes;

    public void Draw(SkyDome sky, SceneView view)
    {
        var dome = _domeProgram ??= new DomeProgram();
        dome.SetColours(Rgb(sky.Zenith), Rgb(sky.Horizon), Rgb(sky.Ground));
        var radius = view.Far * 0.5f;
        var model = Matrix4x4.Transpose(Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(view.Position));
        // Drawn after the opaque world with the depth test on: its shaders put it on the far plane, so the
        // pixels the city covers are never shaded.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        RL.DrawMesh(_meshes.Get(_dome), dome.Material, model);
        if (sky.Stars > 0f || sky.MoonSize > 0f)
        {
            var stars = _starProgram ??= new StarProgram();
            stars.Set(sky.Stars, (float)(RL.GetTime() % 3600.0));
            RL.DrawMesh(_meshes.Get(StarsFor(sky)), stars.Material, model);
        }

        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        _starProgram?.Dispose();
        _domeProgram?.Dispose();
        _starProgram = null;
        _domeProgram = null;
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

    // The dome's shading by height: zenith, horizon and below-the-horizon colours.
    private sealed class DomeProgram : IDisposable
    {
        private readonly Shader _shader = RL.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        private readonly int _zenith;
        private readonly int _horizon;
        private readonly int _ground;

        public DomeProgram()
        {
            _zenith = RL.GetShaderLocation(_shader, "zenith");
            _horizon = RL.GetShaderLocation(_shader, "horizon");
            _ground = RL.GetShaderLocation(_shader, "ground");
            var material = RL.LoadMaterialDefault();
            material.Shader = _shader;
            Material = material;
        }

        public RMaterial Material { get; }

        public void SetColours(Vector3 zenith, Vector3 horizon, Vector3 ground)
        {
            RL.SetShaderValue(_shader, _zenith, zenith, ShaderUniformDataType.Vec3);
            RL.SetShaderValue(_shader, _horizon, horizon, ShaderUniformDataType.Vec3);
            RL.SetShaderValue(_shader, _ground, ground, ShaderUniformDataType.Vec3);
        }

        public void Dispose() => RL.UnloadShader(_shader);
    }

    // The stars and the moon, twinkling by time.
    private sealed class StarProgram : IDisposable
    {
        private readonly Shader _shader = RL.LoadShaderFromMemory(ShaderSources.StarVertex, ShaderSources.StarFragment);
        private readonly int _strength;
        private readonly int _time;

        public StarProgram()
        {
            _strength = RL.GetShaderLocation(_shader, "strength");
            _time = RL.GetShaderLocation(_shader, "time");
            RL.SetShaderValue(_shader, RL.GetShaderLocation(_shader, "starColor"), StarColor, ShaderUniformDataType.Vec3);
            RL.SetShaderValue(_shader, RL.GetShaderLocation(_shader, "moonColor"), MoonColor, ShaderUniformDataType.Vec3);
            var material = RL.LoadMaterialDefault();
            material.Shader = _shader;
            Material = material;
        }

        public RMaterial Material { get; }

        public void Set(float strength, float time)
        {
            RL.SetShaderValue(_shader, _strength, strength, ShaderUniformDataType.Float);
            RL.SetShaderValue(_shader, _time, time, ShaderUniformDataType.Float);
        }

        public void Dispose() => RL.UnloadShader(_shader);
    }
}
