/*
 * Compares frame times of one set of boxes drawn by plain Raylib calls and by the engine's
 * renderer under several settings. Run and Sweep open a window, build an engine scene, and pass a
 * list of contenders to AlternatedTimer, which returns a median in milliseconds under each
 * contender's name. The bare contenders are closures over box data prepared beforehand, while the
 * engine contenders share one world and differ only in the settings applied before each block. The
 * window has to be open before any scene, mesh or material is created, and has to outlive the
 * scene.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Raylib.Drawing;
using CashRoute.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Render.Bench;

/// <summary>
/// Times the same boxes drawn through the engine's renderer and by bare Raylib loops, in one window, their
/// frame blocks alternated; then the same at growing box counts.
/// </summary>
internal static class FrameTimeBench
{
    /// <summary>
    /// These names are the keys of the returned dictionaries, so they must stay distinct: building
    /// the timer's table throws on a duplicate.
    /// </summary>
    public const string BareMesh = "bare DrawMesh loop (default shader)";
    public const string BareCube = "bare DrawCube loop (batched)";
    public const string Full = "full renderer (lit, fog, shadows)";
    public const string NoShadows = "renderer, fog, no shadows";
    public const string Plain = "renderer, no shadows, no fog";
    public const string Quality0 = "renderer, quality 0";

    private const int FramesPerBlock = 10;

    /// <summary>Every contender at <see cref="BoxField.Count"/> boxes, about <paramref name="frames"/> frames each.</summary>
    public static Dictionary<string, double> Run(int frames)
    {
        // Using declarations are disposed in reverse order, so the engine scene releases its
        // resources while the window's graphics context still exists.
        using var window = new BenchWindow();
        using var engine = new EngineScene(BoxField.Count);
        var contenders = new List<AlternatedTimer.Contender>
        {
            new(BareMesh, BareDrawMesh(BoxField.Count)),
            new(BareCube, BareDrawCube(BoxField.Count)),
        };
        contenders.AddRange(engine.Contenders(withQuality0: true));
        // Frames are rounded down to whole blocks with a minimum of one: 95 frames give 9 blocks
        // of 10, and 5 frames still give one block.
        return AlternatedTimer.Run(contenders, Math.Max(1, frames / FramesPerBlock), FramesPerBlock);
    }

    /// <summary>The bare DrawCube loop against the renderer with and without shadows and fog, at each count.</summary>
    public static List<(int Count, Dictionary<string, double> Ms)> Sweep(int frames, IEnumerable<int> counts)
    {
        using var window = new BenchWindow();
        var results = new List<(int, Dictionary<string, double>)>();
        foreach (var count in counts)
        {
            // Scoped to the loop body, so each scene is disposed before the next count is built,
            // while the one window serves the whole sweep.
            using var engine = new EngineScene(count);
            var contenders = new List<AlternatedTimer.Contender> { new(BareCube, BareDrawCube(count)) };
            contenders.AddRange(engine.Contenders(withQuality0: false));
            results.Add((count, AlternatedTimer.Run(contenders, Math.Max(1, frames / FramesPerBlock), FramesPerBlock)));
        }

        return results;
    }

    private static Camera3D RaylibCamera() => new(BoxField.CameraPosition, BoxField.CameraTarget, Vector3.UnitY, 60f, CameraProjection.Perspective);

    private static Action BareDrawMesh(int count)
    {
        var mesh = RL.GenMeshCube(1f, 1f, 1f);
        var material = RL.LoadMaterialDefault();
        // System.Numerics keeps translation in the last row, whereas Raylib's DrawMesh expects it
        // in the last column, hence the transpose. Scale comes first in the product so that it
        // does not stretch the position. ToArray does this work once, outside the timed frames.
        var boxes = BoxField.Boxes(count).Select(b => (Matrix4x4.Transpose(Matrix4x4.CreateScale(b.Size) * Matrix4x4.CreateTranslation(b.Position)), b.Color.ToRaylib())).ToArray();
        var camera = RaylibCamera();
        return () =>
        {
            RL.BeginDrawing();
            RL.ClearBackground(Raylib_cs.Color.SkyBlue);
            RL.BeginMode3D(camera);
            unsafe
            {
                foreach (var (model, color) in boxes)
                {
                    // Maps is a pointer into native memory, hence the unsafe block; the tint must
                    // be written before each draw because all boxes share this one material.
                    material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
                    RL.DrawMesh(mesh, material, model);
                }
            }

            RL.EndMode3D();
            RL.EndDrawing();
        };
    }

    private static Action BareDrawCube(int count)
    {
        var boxes = BoxField.Boxes(count).Select(b => (b.Position, b.Size, b.Color.ToRaylib())).ToArray();
        var camera = RaylibCamera();
        return () =>
        {
            RL.BeginDrawing();
            RL.ClearBackground(Raylib_cs.Color.SkyBlue);
            RL.BeginMode3D(camera);
            foreach (var (position, size, color) in boxes)
            {
                // Raylib queues these vertices in its internal batch and submits them when the
                // batch fills or the 3D mode ends, so EndMode3D belongs to the timed work.
                RL.DrawCubeV(position, size, color);
            }

            RL.EndMode3D();
            RL.EndDrawing();
        };
    }

    private sealed class BenchWindow : IDisposable
    {
        /// <summary>
        /// No target frame rate is set; setting one would make EndDrawing wait and the timings
        /// would measure that wait.
        /// </summary>
        public BenchWindow()
        {
            RL.SetTraceLogLevel(TraceLogLevel.Warning);
            RL.InitWindow(1280, 720, "render bench");
        }

        public void Dispose() => RL.CloseWindow();
    }

    /// <summary>The same boxes as engine objects drawn by the engine's frame renderer.</summary>
    private sealed class EngineScene : IDisposable
    {
        private readonly TextureCache _textures = new();
        private readonly FontCache _fonts;
        private readonly RaylibFrameRenderer _renderer;
        private readonly Light _sun;

        public EngineScene(int count)
        {
            World = new World(new WorldOptions { Log = new Log() });
            _fonts = new FontCache(World.Log);
            _renderer = new RaylibFrameRenderer(RenderPasses.Scene(_textures, _fonts), RenderPasses.Overlay(_fonts));
            // The world draws through this renderer when RunFrame is called, but the scene still
            // disposes it itself.
            World.Renderer = _renderer;
            var camera = new SceneObject(World, "camera") { Tag = Engine.Rendering.Camera.PrimaryTag };
            camera.AddComponent<Engine.Rendering.Camera>();
            camera.Transform.Position = BoxField.CameraPosition;
            camera.Transform.LookAt(BoxField.CameraTarget);
            _sun = new SceneObject(World, "sun").AddComponent<Light>();
            _sun.Transform.LookAt(new Vector3(-0.4f, -1f, -0.3f));
            Atmosphere.Of(World).HasFog = true;
            foreach (var (position, size, color) in BoxField.Boxes(count))
            {
                var box = new SceneObject(World, "box");
                box.AddComponent<DrawnMesh>().Material = new Engine.Rendering.Material(color);
                box.Transform.Position = position;
                box.Transform.LocalScale = size;
            }
        }

        public World World { get; }

        /// <summary>The renderer with shadows and fog, without shadows, without either, and optionally at preset 0.</summary>
        public IEnumerable<AlternatedTimer.Contender> Contenders(bool withQuality0)
        {
            // All contenders share one sun, atmosphere and preset, so each Enter action sets all
            // three; leaving one out would let the previous contender's value leak into this
            // block.
            yield return new(Full, Frame, () => Set(shadows: true, fog: true, GraphicsPreset.DefaultPreset));
            yield return new(NoShadows, Frame, () => Set(shadows: false, fog: true, GraphicsPreset.DefaultPreset));
            yield return new(Plain, Frame, () => Set(shadows: false, fog: false, GraphicsPreset.DefaultPreset));
            if (withQuality0)
            {
                // Shadows and fog are requested as in the full contender, so the quality preset is
                // the only setting that differs from it.
                yield return new(Quality0, Frame, () => Set(shadows: true, fog: true, 0));
            }
        }

        public void Dispose()
        {
            // The world goes first because it holds the renderer, and the renderer goes before the
            // font and texture caches its passes were built with.
            World.Dispose();
            _renderer.Dispose();
            _fonts.Dispose();
            _textures.Dispose();
        }

        /// <summary>
        /// A fixed time step makes every frame advance the world equally, however long drawing
        /// takes.
        /// </summary>
        private void Frame() => World.RunFrame(1f / 60f);

        private void Set(bool shadows, bool fog, int quality)
        {
            _sun.Shadows = shadows ? ShadowKind.Soft : ShadowKind.None;
            Atmosphere.Of(World).HasFog = fog;
            GraphicsPreset.Of(World).Choose(quality);
        }
    }
}
