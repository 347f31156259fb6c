using System.Numerics;
using CashRoute.Engine.Raylib.Drawing;
using CashRoute.Engine.Raylib.Scene.Shadows;
using CashRoute.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RMaterial = Raylib_cs.Material;

namespace CashRoute.Engine.Raylib.Scene;

/// <summary>
/// Draws the 3D world through the main camera: the sky, opaque surfaces, ground shadows, see-through
/// surfaces back to front, then 3D text. Objects outside the view or past the draw distance are skipped. A staged
/// start (see <see cref="SceneStages"/>) draws the first frames' parts out of sight, one more each frame.
/// </summary>
internal sealed partial class SceneRenderPass : IRenderPass
{
    private readonly TextureCache _textures;
    private readonly MeshCache _meshes = new();
    private readonly LitShader _lit = new();
    private readonly SkyRenderer _sky;
    private readonly TextMeshRenderer _text;
    private readonly SurfaceBatch _batch;
    private readonly ParticleRenderer _particles = new();
    private readonly TransparentBatch _seeThrough = new();
    private readonly GroundShadows _shadows = new(GroundHeight + ShadowLift, ShadowAlpha);
    private readonly StillSurfaces _still = new();
    private readonly List<(DrawnMesh Renderer, Matrix4x4 Model)> _batched = [];
    private readonly List<(DrawnMesh Renderer, Matrix4x4 Model, float Distance)> _transparent = [];
    private readonly SceneStages _stages;

    // Small enough that a software renderer starts on the opaque world early, large enough that the flushes
    // cost a many-threaded one nothing it can measure.
    private readonly FlushPacer _pacer = new(drawsPerFlush: 20);

    // Stands for every surface without a texture when a staged start draws one surface of each kind.
    private static readonly object UntexturedKind = new();
    private RMaterial _material;
    private (FrameLighting Lighting, Camera3D Camera)? _squaresAhead;

    public SceneRenderPass(TextureCache textures, FontCache fonts, bool stagedStart = false)
    {
        _textures = textures;
        _stages = new SceneStages(stagedStart);
        _sky = new SkyRenderer(_meshes);
        _text = new TextMeshRenderer(fonts, _textures, _meshes);
        _batch = new SurfaceBatch();
        _material = RL.LoadMaterialDefault();
    }

    /// <summary>Surfaces drawn in the last frame (for benchmarks and tests).</summary>
    public int DrawnLastFrame { get; private set; }

    public void Draw(World world)
    {
        var camera = Rendering.Camera.Primary(world);
        var settings = Atmosphere.Of(world);
        var quality = GraphicsPreset.Of(world);
        if (camera is null)
        {
            RL.ClearBackground(settings.Backdrop(null).ToRaylib());
            return;
        }

        var view = new SceneView(camera, world.Screen.Width, world.Screen.Height, quality.DrawDistance);
        var registry = RenderRegistry.Of(world);
        var light = registry.Lights.Count > 0 ? registry.Lights[^1] : null;
        RL.ClearBackground(settings.Backdrop(camera).ToRaylib());
        _stages.NextFrame();
        if (!_stages.DrawsAny)
        {
            if (_stages.PreparesAhead)
            {
                _squaresAhead = (FrameLighting.Of(light, settings, view), view.Camera3D);
            }

            return;
        }

        var hidden = _stages.Hidden;
        if (hidden)
        {
            // Drawn through an empty scissor: every draw still sets its shader up, and no pixel changes.
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(0, 0, 0, 0);
        }

        Rlgl.SetClipPlanes(view.Near, view.Far);
        RL.BeginMode3D(view.Camera3D);
        var lighting = FrameLighting.Of(light, settings, view);
        _lit.SetFrame(lighting);
        var shadowLight = ShadowLight(light, quality);
        if (shadowLight is { } l)
        {
            _shadows.Cache.Begin(l, view.Frustum, view.Position, ShadowReach.Of(lighting.FogParams));
        }
        else
        {
            _shadows.Idle();
        }

        PrepareAhead(lighting);

        // The opaque world is most of the picture: it goes to the driver in runs as it is sent, so a software
        // renderer is filling it in while the rest of the frame is still being built.
        _still.Begin(lighting, view.Frustum);
        DrawOpaque(registry, view, shadowLight is not null);
        _still.End();
        _pacer.Flush();
        if (_stages.Draws(SceneStage.Batched))
        {
            DrawBatched(lighting);
        }

        _pacer.Flush();

        // After the opaque world, on the far plane: only the pixels nothing covers are shaded as sky.
        if (registry.Sky is { } sky && _stages.Draws(SceneStage.Sky))
        {
            _sky.Draw(sky, view);
        }

        if (shadowLight is not null)
        {
            _shadows.Cache.End();
            if (_stages.PreparesFor(SceneStage.ShadowStencil))
            {
                StencilOnce.ClearAhead();
            }

            if (_stages.Draws(SceneStage.Shadows))
            {
                _shadows.Draw(lighting);
            }
        }

        if (_stages.Draws(SceneStage.SeeThrough))
        {
            DrawTransparent(lighting);
            _particles.Draw(registry, camera, view, lighting);
            _text.Draw(registry.Texts, _lit, ref _material, view);
        }

        RL.EndMode3D();
        if (hidden)
        {
            Rlgl.DisableScissorTest();
        }
    }

    public void Dispose()
    {
        _particles.Dispose();
        _shadows.Dispose();
        _text.Dispose();
        _batch.Dispose();
        _seeThrough.Dispose();
        _sky.Dispose();
        _lit.Dispose();
        _meshes.Dispose();
    }

    // Every caster goes to the shadow cache, seen or not: a shadow can reach into the view from outside it.
    private void DrawOpaque(RenderRegistry registry, SceneView view, bool shadows)
    {
        _transparent.Clear();
        _batched.Clear();
        var drawn = 0;
        foreach (var renderer in registry.Renderers)
        {
            var seen = IsVisible(renderer, view, out var model, out var distance);
            if (shadows && CastsShadow(renderer))
            {
                _shadows.Cache.Add(renderer, renderer.Mesh, model);
            }

            var opaque = renderer.Material.Color.A >= 0.999f;
            if (opaque && SurfaceBatch.Takes(renderer) && _still.Add(renderer, renderer.Mesh, renderer.Material, model))
            {
                drawn += seen ? 1 : 0;
                continue;
            }

            if (!seen)
            {
                continue;
            }

            if (renderer.Material.Color.A < 0.999f)
            {
                _transparent.Add((renderer, model, distance));
                continue;
            }

            if (SurfaceBatch.Takes(renderer))
            {
                _batched.Add((renderer, model));
            }
            else
            {
                var cutout = NeedsCutout(renderer.Material) || renderer.Material.FadesNearCamera;
                if (_stages.PreparesFor(SceneStage.Uploads))
                {
                    Upload(renderer);
                }
                else if (_stages.Draws(cutout ? SceneStage.CutoutSurfaces : SceneStage.SolidSurfaces) && _stages.DrawsKind(renderer.Material.Texture ?? UntexturedKind))
                {
                    DrawSurface(renderer.Mesh, renderer.Material, model, cutout);
                    _pacer.Drew();
                }
            }

            drawn++;
        }

        DrawnLastFrame = drawn + _transparent.Count;
    }

    private void DrawBatched(FrameLighting lighting)
    {
        if (_batched.Count == 0 && _still.VisibleTiles.Count == 0)
        {
            return;
        }

        _batch.Begin(lighting);
        _batch.DrawStill(_still.VisibleTiles);
        foreach (var (renderer, model) in _batched)
        {
            if (_stages.DrawsKind(SurfaceBatch.Kind))
            {
                _batch.Add(renderer.Mesh, renderer.Material, model);
            }
        }

        _batch.End();
        _batched.Clear();
    }

    private void DrawTransparent(FrameLighting lighting)
    {
        if (_transparent.Count == 0)
        {
            return;
        }

        _transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DisableDepthMask();
        foreach (var (renderer, model, _) in _transparent)
        {
            if (TransparentBatch.Takes(renderer))
            {
                var texture = renderer.Material.Texture is { } t ? _textures.Get(t).Id : Rlgl.GetTextureIdDefault();
                _seeThrough.Add(renderer.Mesh, renderer.Material, model, texture, lighting);
                continue;
            }

            _seeThrough.Flush();
            DrawSurface(renderer.Mesh, renderer.Material, model, NeedsCutout(renderer.Material));
        }

        _seeThrough.Flush();
        Rlgl.EnableDepthMask();
    }

    private bool IsVisible(DrawnMesh renderer, SceneView view, out Matrix4x4 model, out float distance)
    {
        var t = renderer.Transform;
        model = t.LocalToWorldMatrix;
        var scale = t.WorldScale;
        var radius = renderer.Mesh.BoundsRadius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        var center = Vector3.Transform(renderer.Mesh.BoundsCenter, model);
        distance = Vector3.Distance(center, view.Position);
        return view.Frustum.Sees(center, radius);
    }

    // Only a see-through colour or a texture with clear texels can give a pixel the cutout would drop.
    private bool NeedsCutout(Rendering.Material material) =>
        material.Color.A < 0.999f || (material.Texture is { } texture && _textures.HasClearTexels(texture));

    // Out of sight, the programs of the parts with the costliest first draws are built a frame ahead of them,
    // and the particles' on a frame with little else, rather than on the way to the first frame.
    private void PrepareAhead(FrameLighting lighting)
    {
        if (_stages.PreparesFor(SceneStage.Uploads))
        {
            _lit.Prepare(cutout: false);
        }
        else if (_stages.PreparesFor(SceneStage.SeeThrough))
        {
            _particles.Prepare();
        }
    }

    // The costliest of the view's first draws, out of sight once its first frame is on the screen: the batch's
    // program and the still squares' first draw (about 5 ms on a software renderer). On a frame of its own among
    // the short out-of-sight ones it was the longest of the start; before the first frame it delayed it.
    public void AfterPresent()
    {
        if (_squaresAhead is not var (lighting, camera))
        {
            return;
        }

        _squaresAhead = null;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, 0, 0);
        RL.BeginMode3D(camera);
        _batch.DrawWarmUpSquare(lighting);
        RL.EndMode3D();
        Rlgl.DisableScissorTest();
    }

    // Sends a surface's texture and mesh to the driver ahead of its first draw.
    private void Upload(DrawnMesh renderer)
    {
        if (renderer.Material.Texture is { } texture)
        {
            _textures.Get(texture);
        }

        _meshes.Get(renderer.Mesh);
    }

    private unsafe void DrawSurface(Rendering.Mesh mesh, Rendering.Material material, Matrix4x4 model, bool cutout)
    {
        var map = &_material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = material.Color.ToRaylib();
        map->Texture = material.Texture is null ? DefaultTexture : _textures.Get(material.Texture);
        var program = _lit.For(cutout, material.FadesNearCamera);
        _material.Shader = program.Shader;
        program.SetSurface(material.Unlit, material.Tiling);

        // Raylib multiplies column vectors; the engine's matrices are row-vector form.
        RL.DrawMesh(_meshes.Get(mesh), _material, Matrix4x4.Transpose(model));
    }
}
