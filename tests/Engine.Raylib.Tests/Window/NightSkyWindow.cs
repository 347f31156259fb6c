using System.Numerics;
using CashRoute.Engine.Raylib.Window;
using CashRoute.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>
/// The child program of the night sky test: a black sky with a moon straight ahead, stars (or none), and a
/// see-through unlit quad with a radial gradient down to the left, and an opaque green wall to the right,
/// drawn through the backend's window. Prints what it found in the saved frame: the moon's brightness, how many
/// star pixels, the quad's brightest and faintest pixels (a quad drawn without its texture is one flat colour),
/// and how many pixels of a patch in the middle of the wall the sky left green.
/// </summary>
internal static class NightSkyWindow
{
    public const string Command = "night-sky-window";
    public const string StarlessCommand = "starless-sky-window";

    private const int Width = 640;
    private const int Height = 360;
    // The wall's middle on screen, in pixels from the left, and half the side of the patch looked at there.
    private const int WallMiddle = 505;
    private const int WallPatch = 20;
    private static readonly Vector3 Ahead = Vector3.Normalize(new Vector3(0f, 0.35f, -1f));

    public static int Run(bool stars)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"cashroute-sky-{Environment.ProcessId}.png");
        var world = new World();
        var options = new DesktopOptions { Title = "Night sky test", Width = Width, Height = Height, Frames = 3, ScreenshotPath = shot };
        var opened = DesktopHost.Run(world, options, w => Build(w, stars));
        if (opened != 0)
        {
            Console.WriteLine($"The window did not open or saved no frame (exit {opened}).");
            return opened;
        }

        var image = RL.LoadImage(shot);
        try
        {
            var moon = RL.GetImageColor(image, Width / 2, Height / 2);
            Console.WriteLine($"moon: {(moon.R + moon.G + moon.B) / 3}");
            var (starPixels, brightest, faintest) = (0, 0, 255);
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    var c = RL.GetImageColor(image, x, y);
                    var nearMoon = Math.Abs(x - (Width / 2)) < 50 && Math.Abs(y - (Height / 2)) < 50;
                    if (c.R > 20 && c.R > c.B * 2)
                    {
                        brightest = Math.Max(brightest, (int)c.R);
                        faintest = Math.Min(faintest, (int)c.R);
                    }
                    else if (!nearMoon && c.B > 60 && c.B >= c.R)
                    {
                        starPixels++;
                    }
                }
            }

            Console.WriteLine($"star pixels: {starPixels}");
            var wallGreen = 0;
            for (var y = (Height / 2) - WallPatch; y < (Height / 2) + WallPatch; y++)
            {
                for (var x = WallMiddle - WallPatch; x < WallMiddle + WallPatch; x++)
                {
                    var c = RL.GetImageColor(image, x, y);
                    wallGreen += c.G > 200 && c.R < 40 && c.B < 40 ? 1 : 0;
                }
            }

            Console.WriteLine($"wall green: {wallGreen} of {4 * WallPatch * WallPatch}");
            Console.WriteLine($"light: brightest {brightest}, faintest {faintest}");
            return 0;
        }
        finally
        {
            RL.UnloadImage(image);
            File.Delete(shot);
        }
    }

    private static void Build(World w, bool stars)
    {
        var settings = Atmosphere.Of(w);
        settings.HasFog = false;
        settings.AmbientLight = Color.Black;
        var eye = new SceneObject(w, "Camera") { Tag = Camera.PrimaryTag };
        var camera = eye.AddComponent<Camera>();
        camera.Background = Color.Black;
        eye.Transform.LookAt(Ahead);

        var sky = new SceneObject(w, "Sky").AddComponent<SkyDome>();
        (sky.Zenith, sky.Horizon, sky.Ground) = (Color.Black, Color.Black, Color.Black);
        sky.Stars = stars ? 1f : 0f;
        sky.MoonDirection = Ahead;
        sky.MoonSize = 6f;

        // Down and to the left of the moon, square on to the camera.
        var t = eye.Transform;
        var light = new SceneObject(w, "Light");
        light.Transform.Position = (t.Forward * 10f) - (t.Right * 4f) - (t.Up * 2f);
        light.Transform.Rotation = t.Rotation;
        var renderer = light.AddComponent<DrawnMesh>();
        renderer.Mesh = TwoSidedQuad(3f);
        renderer.Material = new Material(new Color(1f, 0.5f, 0f, 0.9f), Gradient(32)) { Unlit = true };
        renderer.CastsShadows = false;

        // Opaque, to the right of the moon: the sky must not be drawn over it.
        var wall = new SceneObject(w, "Wall");
        wall.Transform.Position = (t.Forward * 10f) + (t.Right * 6f);
        wall.Transform.Rotation = t.Rotation;
        wall.Transform.LocalScale = new Vector3(4f, 8f, 1f);
        var wallRenderer = wall.AddComponent<DrawnMesh>();
        wallRenderer.Mesh = Mesh.UnitBox;
        wallRenderer.Material = new Material(new Color(0f, 1f, 0f)) { Unlit = true };
        wallRenderer.CastsShadows = false;
    }

    private static Mesh TwoSidedQuad(float size)
    {
        var h = size / 2f;
        var b = new MeshBuilder();
        b.Add(new Vector3(-h, -h, 0f), Vector3.UnitZ, new Vector2(0f, 1f));
        b.Add(new Vector3(h, -h, 0f), Vector3.UnitZ, new Vector2(1f, 1f));
        b.Add(new Vector3(h, h, 0f), Vector3.UnitZ, new Vector2(1f, 0f));
        b.Add(new Vector3(-h, h, 0f), Vector3.UnitZ, new Vector2(0f, 0f));
        b.Quad(0);
        b.Triangle(0, 2, 1);
        b.Triangle(0, 3, 2);
        return b.Build("two-sided quad");
    }

    private static Texture Gradient(int size)
    {
        var texture = new Texture(size, size, "gradient");
        var middle = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var r = new Vector2(x - middle, y - middle).Length() / middle;
                texture.SetPixel(x, y, Color.White.WithAlpha(Math.Clamp(1f - r, 0f, 1f)));
            }
        }

        texture.Apply();
        return texture;
    }
}
