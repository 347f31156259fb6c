using System.Numerics;
using CashRoute.Engine.Raylib.Window;
using CashRoute.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>
/// The child program of the shadow test: two floating boxes whose shadows overlap fall across grey ground
/// and a white painted line, seen from above with no fog. Counts the greys in a saved frame and prints the
/// ground's shade in light, in one shadow, in two at once, and the line's in and out of shadow. The settled run
/// draws enough frames for the still boxes' shadows to be merged, so the merged path is what is saved.
/// </summary>
internal static class ShadowWindow
{
    public const string Command = "shadow-window";

    public const string SettledCommand = "shadow-window-settled";

    public static int Run(int frames)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"cashroute-shadow-{Environment.ProcessId}.png");
        var world = new World();
        var options = new DesktopOptions { Title = "Shadow test", Width = 640, Height = 360, Frames = frames, ScreenshotPath = shot };
        var opened = DesktopHost.Run(world, options, Scene);
        if (opened != 0)
        {
            Console.WriteLine($"The window did not open or saved no frame (exit {opened}).");
            return opened;
        }

        var greys = new Dictionary<int, int>();
        var image = RL.LoadImage(shot);
        try
        {
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    var c = RL.GetImageColor(image, x, y);
                    if (Math.Abs(c.R - c.G) <= 2 && Math.Abs(c.G - c.B) <= 2)
                    {
                        greys[c.G] = greys.GetValueOrDefault(c.G) + 1;
                    }
                }
            }
        }
        finally
        {
            RL.UnloadImage(image);
            File.Delete(shot);
        }

        // The ground in light covers most of the frame, the line in light is the commonest grey well above it,
        // and the ground in shadow the commonest a good deal below it.
        var ground = greys.MaxBy(g => g.Value).Key;
        var line = Commonest(greys, ground, 1.6f, 3f);
        var shade = Commonest(greys, ground, 0.5f, 0.8f);
        var k = shade / (float)ground;
        Console.WriteLine($"ground {ground}, shadow {shade}, ratio {k:0.000}");
        Console.WriteLine($"ground under two shadows: {Near(greys, (int)MathF.Round(ground * k * k))} pixels");
        Console.WriteLine($"line {line}, line in shadow: {Near(greys, (int)MathF.Round(line * k))} pixels");
        return 0;
    }

    private static void Scene(World w)
    {
        Atmosphere.Of(w).HasFog = false;
        Atmosphere.Of(w).AmbientLight = new Color(0.4f, 0.4f, 0.4f);
        var camera = new SceneObject(w, "Camera") { Tag = Camera.PrimaryTag };
        camera.Transform.Position = new Vector3(0f, 30f, 0.001f);
        camera.Transform.LookAt(Vector3.Zero);
        camera.AddComponent<Camera>().Orthographic = true;
        camera.GetComponent<Camera>()!.OrthographicSize = 8f;

        var sun = new SceneObject(w, "Sun");
        sun.Transform.LookAt(new Vector3(0.6f, -1f, 0.1f));
        sun.AddComponent<Light>();

        Shape(w, "Ground", new Vector3(0f, 0f, 0f), new Vector3(60f, 0.01f, 60f), new Color(0.3f, 0.3f, 0.3f), false);
        Shape(w, "Line", new Vector3(0f, 0.035f, 0f), new Vector3(30f, 0.01f, 0.6f), new Color(0.7f, 0.7f, 0.7f), false);

        // Overlapping from above: their shadows overlap too, across the line.
        Shape(w, "Box A", new Vector3(-5f, 4f, 0f), new Vector3(3f, 0.5f, 3f), new Color(0.8f, 0.1f, 0.1f), true);
        Shape(w, "Box B", new Vector3(-3.5f, 4.2f, 1f), new Vector3(3f, 0.5f, 3f), new Color(0.1f, 0.1f, 0.8f), true);
    }

    private static void Shape(World w, string name, Vector3 centre, Vector3 size, Color color, bool casts)
    {
        var obj = new SceneObject(w, name);
        obj.Transform.Position = centre;
        obj.Transform.LocalScale = size;
        var renderer = obj.AddComponent<DrawnMesh>();
        renderer.Mesh = Mesh.UnitBox;
        renderer.Material = new Material(color);
        renderer.CastsShadows = casts;
    }

    private static int Commonest(Dictionary<int, int> greys, int ground, float from, float to) =>
        greys.Where(g => g.Key >= ground * from && g.Key <= ground * to).MaxBy(g => g.Value).Key;

    private static int Near(Dictionary<int, int> greys, int value) =>
        Enumerable.Range(value - 2, 5).Sum(v => greys.GetValueOrDefault(v));
}
