/*
 * Compares the mean frame time of two bare Raylib loops with that of the engine's renderer on the
 * same boxes. Run opens one window, and each contender is an Action that draws one whole frame,
 * which Time calls repeatedly. The bare contenders prepare their data before returning their
 * Action, so only drawing is timed. The engine contender is a single EngineScene, whose settings
 * are changed between measurements, so the order of those measurements matters.
 */
using System.Diagnostics;
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Raylib.Drawing;
using CashRoute.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Render.Bench;

/// <summary>Times the same boxes drawn through the engine's renderer and by bare Raylib loops, in one window.</summary>
internal static class FrameTimeBench
{
    public static List<(string Name, double Ms)> Run(int frames)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // The window comes first because the meshes, materials and textures made later need its
        // graphics context. No target frame rate is set here, so frames are not held back.
        RL.InitWindow(1280, 720, "render bench");
        try
        {
            // The program looks some of these labels up by exact text to compute its ratios, so a
            // renamed label has to change there too.
            var results = new List<(string, double)>
            {
                ("bare DrawMesh loop (default shader)", Time(frames, BareDrawMesh())),
                ("bare DrawCube loop (batched)", Time(frames, BareDrawCube())),
            };
            // The inner using disposes the scene before the finally block closes the window, so
            // its graphics resources are released while the context still exists.
            using (var engine = new EngineScene())
            {
                results.Add(("engine renderer (lit, fog, shadows)", Time(frames, engine.Frame)));
                // Settings carry over from one measurement to the next: shadows go off here and
                // nothing below turns them on again, so the next row removes fog on top of that.
                engine.World.FindFirst<Light>()!.Shadows = LightShadows.None;
                results.Add(("engine renderer, no shadows", Time(frames, engine.Frame)));
                RenderSettings.Of(engine.World).Fog = false;
                results.Add(("engine renderer, no shadows, no fog", Time(frames, engine.Frame)));
                // Fog returns for the last row, so quality 0 is measured with fog on and the
                // light's own shadows still set to None.
                RenderSettings.Of(engine.World).Fog = true;
                QualitySettings.Of(engine.World).SetQualityLevel(0);
                results.Add(("engine renderer, quality 0", Time(frames, engine.Frame)));
            }

            return results;
        }
        finally
        {
            RL.CloseWindow();
        }
    }

    /// <summary>
    /// Returns the mean milliseconds per frame, so a single slow frame is spread over the whole
    /// count; frames must be above zero for the division to make sense.
    /// </summary>
    private static double Time(int frames, Action frame)
    {
        // Twenty untimed frames let JIT compilation and first-use setup happen before the clock
        // starts.
        for (var i = 0; i < 20; i++)
        {
            frame();
        }

        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            frame();
        }

        return clock.Elapsed.TotalMilliseconds / frames;
    }

    private static Camera3D RaylibCamera() => new(BoxField.CameraPosition, BoxField.CameraTarget, Vector3.UnitY, 60f, CameraProjection.Perspective);

    private static Action BareDrawMesh()
    {
        var mesh = RL.GenMeshCube(1f, 1f, 1f);
        var material = RL.LoadMaterialDefault();
        // System.Numerics keeps translation in the fourth row while Raylib expects it in the
        // fourth column, hence the transpose. Scaling comes before translation so that a box's
        // size does not stretch its position. ToArray does this work once, outside the timed
        // frames.
        var boxes = BoxField.Boxes().Select(b => (Matrix4x4.Transpose(Matrix4x4.CreateScale(b.Size) * Matrix4x4.CreateTranslation(b.Position)), b.Color.ToRaylib())).ToArray();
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
                    // Maps is a native pointer, so this write recolours the one shared material in
                    // place; it has to come before the draw call that uses it.
                    material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
                    RL.DrawMesh(mesh, material, model);
                }
            }

            RL.EndMode3D();
            RL.EndDrawing();
        };
    }

    private static Action BareDrawCube()
    {
        // Materialised up front, so neither the random draws nor the colour conversions count
        // towards the frame time.
        var boxes = BoxField.Boxes().Select(b => (b.Position, b.Size, b.Color.ToRaylib())).ToArray();
        var camera = RaylibCamera();
        return () =>
        {
            RL.BeginDrawing();
            RL.ClearBackground(Raylib_cs.Color.SkyBlue);
            RL.BeginMode3D(camera);
            foreach (var (position, size, color) in boxes)
            {
                RL.DrawCubeV(position, size, color);
            }

            RL.EndMode3D();
            RL.EndDrawing();
        };
    }

    /// <summary>The same boxes as engine objects drawn by the engine's frame renderer.</summary>
    private sealed class EngineScene : IDisposable
    {
        private readonly TextureCache _textures = new();
        private readonly FontCache _fonts;
        private readonly RaylibFrameRenderer _renderer;

        public EngineScene()
        {
            // The world is created first because the font cache takes its log, and the render
            // passes in turn take the caches.
            World = new World(new WorldOptions { Log = new Log() });
            _fonts = new FontCache(World.Log);
            _renderer = new RaylibFrameRenderer(RenderPasses.Scene(_textures, _fonts), RenderPasses.Overlay(_fonts));
            World.Renderer = _renderer;
            var camera = new SceneObject(World, "camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
            camera.AddComponent<Engine.Rendering.Camera>();
            camera.Transform.Position = BoxField.CameraPosition;
            camera.Transform.LookAt(BoxField.CameraTarget);
            new SceneObject(World, "sun").AddComponent<Light>().Transform.LookAt(new Vector3(-0.4f, -1f, -0.3f));
            RenderSettings.Of(World).Fog = true;
            foreach (var (position, size, color) in BoxField.Boxes())
            {
                var box = new SceneObject(World, "box");
                box.AddComponent<MeshRenderer>().Material = new Engine.Rendering.Material(color);
                box.Transform.Position = position;
                box.Transform.LocalScale = size;
            }
        }

        public World World { get; }

        /// <summary>
        /// Advances by a fixed sixtieth of a second however long the frame really took, so
        /// simulated time does not depend on speed.
        /// </summary>
        public void Frame() => World.RunFrame(1f / 60f);

        public void Dispose()
        {
            // Teardown goes from user to used: the world holds the renderer, and the renderer's
            // passes hold the caches.
            World.Dispose();
            _renderer.Dispose();
            _fonts.Dispose();
            _textures.Dispose();
        }
    }
}
