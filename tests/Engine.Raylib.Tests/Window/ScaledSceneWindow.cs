using System.Numerics;
using CashRoute.Engine.Raylib.Window;
using CashRoute.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>
/// The child program of the render-scale test: at the cheapest preset (the 3D scene drawn at a lower
/// resolution, then stretched), a green background with a red wall in the upper half of the view and a blue
/// one in the lower half, a white interface bar across the bottom and a half-clear white pane near the top
/// (it must blend with the scene under it). Prints the colour found at the window's four corners, above and
/// below its middle, in the bar and in the pane. The staged runs start the 3D view staged and save the frame
/// before it shows, or the frame it first shows on. Each says after which frame the start settled, if it did.
/// </summary>
internal static class ScaledSceneWindow
{
    public const string Command = "scaled-scene-window";

    public const string StagedHiddenCommand = "scaled-scene-window-staged-hidden";

    public const string StagedShownCommand = "scaled-scene-window-staged-shown";

    public const string StagedSettledCommand = "scaled-scene-window-staged-settled";

    private const int Width = 640;
    private const int Height = 360;

    public static int Run(int frames = 3, bool staged = false)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"cashroute-scaled-{Environment.ProcessId}.png");
        var world = new World();
        var options = new DesktopOptions
        {
            Title = "Render scale test",
            Width = Width,
            Height = Height,
            Frames = frames,
            ScreenshotPath = shot,
            StagedStart = staged,
            StartSettled = () => Console.WriteLine($"start settled after frame: {world.Clock.FrameCount}"),
        };
        var opened = DesktopHost.Run(world, options, Build);
        if (opened != 0)
        {
            Console.WriteLine($"The window did not open or saved no frame (exit {opened}).");
            return opened;
        }

        var image = RL.LoadImage(shot);
        try
        {
            (string Name, int X, int Y)[] spots =
            [
                ("top left", 2, 2), ("top right", Width - 3, 2), ("bottom left", 2, Height - 3), ("bottom right", Width - 3, Height - 3),
                ("above middle", Width / 2, Height / 2 - 40), ("below middle", Width / 2, Height / 2 + 40), ("bar", Width / 2, Height - 10),
                ("pane", Width / 2, 20),
            ];
            foreach (var (name, x, y) in spots)
            {
                var c = RL.GetImageColor(image, x, y);
                Console.WriteLine($"{name}: {Name(c)}");
            }

            return 0;
        }
        finally
        {
            RL.UnloadImage(image);
            File.Delete(shot);
        }
    }

    private static string Name(Raylib_cs.Color c) =>
        c is { R: > 90 and < 170, G: > 200, B: > 90 and < 170 } ? "pale green" : (c.R > 200, c.G > 200, c.B > 200, c.R < 60, c.G < 60, c.B < 60) switch
        {
            (true, true, true, _, _, _) => "white",
            (true, _, _, _, true, true) => "red",
            (_, true, _, true, _, true) => "green",
            (_, _, true, true, true, _) => "blue",
            _ => $"other ({c.R}, {c.G}, {c.B})",
        };

    private static void Build(World w)
    {
        GraphicsPreset.Of(w).Choose(0);
        var settings = Atmosphere.Of(w);
        settings.HasFog = false;
        settings.AmbientLight = Color.White;
        var eye = new SceneObject(w, "Camera") { Tag = Camera.PrimaryTag };
        eye.AddComponent<Camera>().Background = new Color(0f, 1f, 0f);
        eye.Transform.LookAt(-Vector3.UnitZ);

        Wall(w, "Upper", new Vector3(0f, 1.2f, -10f), new Color(1f, 0f, 0f));
        Wall(w, "Lower", new Vector3(0f, -1.2f, -10f), new Color(0f, 0f, 1f));

        var canvas = new SceneObject(w, "Canvas").AddComponent<Engine.UI.Canvas>();
        var bar = Engine.UI.UiFactory.Element(canvas, "Bar", new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(300f, 12f));
        bar.SceneObject.AddComponent<Engine.UI.Picture>().Color = Color.White;
        var pane = Engine.UI.UiFactory.Element(canvas, "Pane", new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(200f, 24f));
        pane.SceneObject.AddComponent<Engine.UI.Picture>().Color = Color.White.WithAlpha(0.5f);
    }

    private static void Wall(World w, string name, Vector3 at, Color color)
    {
        var wall = new SceneObject(w, name);
        wall.Transform.Position = at;
        wall.Transform.LocalScale = new Vector3(3f, 2f, 0.5f);
        var renderer = wall.AddComponent<DrawnMesh>();
        renderer.Mesh = Mesh.UnitBox;
        renderer.Material = new Material(color) { Unlit = true };
        renderer.CastsShadows = false;
    }
}
