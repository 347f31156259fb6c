/*
 * Builds a fixed town in a headless world, then times only the radar's own redraw. Setup registers
 * a scene whose builder creates the ground, roads, buildings, player and markers, and fills the
 * player and radar fields that Redraw uses, so the scene must be opened first. Each Redraw moves
 * the player a little and calls the radar directly without stepping the world, which leaves other
 * per-frame work out of the figure.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;
using CashRoute.Packages.Minimap;

namespace CashRoute.Engine.Bench;

/// <summary>
/// The radar's cost per frame: the ground round a turning, moving player sampled into a 224-pixel picture,
/// twenty markers (some clamped to the rim) and the player's arrow, over a baked block of 300 buildings.
/// </summary>
[MemoryDiagnoser]
public class MinimapBenchmarks
{
    private HeadlessRunner _runner = null!;
    private MinimapRadar _radar = null!;
    private Transform _player = null!;
    /// <summary>
    /// Carries over from one Redraw to the next, so successive calls draw different views.
    /// </summary>
    private float _angle;

    [GlobalSetup]
    public void Setup()
    {
        _runner = new HeadlessRunner(options: new WorldOptions { Log = new Log() });
        var world = _runner.World;
        var index = world.Scenes.Register("radar", _ =>
        {
            Box(world, new Color(0.3f, 0.5f, 0.3f), new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
            // The fixed seed gives each run the same town; adding or reordering random calls
            // changes all that is placed after them.
            var random = new Random(7);
            // Nine roads each way, 40 apart from -160 to 160. Their tops lie at 0.02, just above
            // the ground's top at 0, so the two surfaces do not coincide.
            for (var i = -4; i <= 4; i++)
            {
                Box(world, new Color(0.28f, 0.28f, 0.3f), new Vector3(i * 40f, 0.01f, 0f), new Vector3(8f, 0.02f, 400f));
                Box(world, new Color(0.28f, 0.28f, 0.3f), new Vector3(0f, 0.01f, i * 40f), new Vector3(400f, 0.02f, 8f));
            }

            for (var i = 0; i < 300; i++)
            {
                // A centre at height 4 with a height of 8 stands the building on the ground; Next
                // excludes its upper bound, so footprints run from 6 to 15.
                var at = new Vector3(random.Next(-180, 180), 4f, random.Next(-180, 180));
                Box(world, new Color(0.7f, 0.68f, 0.62f), at, new Vector3(random.Next(6, 16), 8f, random.Next(6, 16)));
            }

            _player = new SceneObject(world, "Player").Transform;
            for (var i = 0; i < 20; i++)
            {
                var marked = new SceneObject(world, $"Marker {i}");
                marked.Transform.Position = new Vector3(random.Next(-150, 150), 0f, random.Next(-150, 150));
                var marker = marked.AddComponent<MinimapMarker>();
                // Over twenty markers this uses each shape value from 0 to 4 four times, and the
                // next line clamps the ten even-numbered ones.
                marker.Shape = (MarkerShape)(i % 5);
                marker.ClampToRim = i % 2 == 0;
            }

            var canvas = UiFactory.Canvas(world);
            var element = UiFactory.Element(canvas, "Radar", Vector2.Zero, Vector2.Zero, new Vector2(224f, 224f));
            _radar = element.SceneObject.AddComponent<MinimapRadar>();
            _radar.Resolution = 224;
            _radar.Range = 45f;
            _radar.Follow.Add(_player);
        });
        world.OpenSceneNow(index);
        _runner.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _runner.Dispose();

    [Benchmark]
    public void Redraw()
    {
        _angle += 0.01f;
        // The differing rates trace a looping path within 60 of the centre on each axis, repeating
        // after about 6,283 calls (20π at 0.01 a call).
        _player.Position = new Vector3(MathF.Sin(_angle) * 60f, 0f, MathF.Cos(_angle * 0.7f) * 60f);
        _player.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle);
        _radar.Redraw();
    }

    private static void Box(World world, Color color, Vector3 position, Vector3 size)
    {
        var obj = new SceneObject(world, "Box");
        obj.Transform.Position = position;
        obj.Transform.LocalScale = size;
        obj.AddComponent<DrawnMesh>().Material = new Material(color);
    }
}
