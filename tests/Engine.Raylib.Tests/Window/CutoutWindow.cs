using System.Numerics;
using CashRoute.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>
/// The child program of the cutout test: a white textured pane in front of a red wall that is drawn after it,
/// on a green background. The pane's texture is two texels, both opaque at first; on the third frame one of
/// them turns clear. Prints the colour seen through each half of the pane in the last frame.
/// </summary>
internal static class CutoutWindow
{
    public const string Command = "cutout-window";

    private const int Width = 320;
    private const int Height = 180;

    public static int Run() => WindowShot.Run("cutout", Width, Height, frames: 6, Build, image =>
    {
        Console.WriteLine($"left half: {Name(RL.GetImageColor(image, (Width / 2) - 20, Height / 2))}");
        Console.WriteLine($"right half: {Name(RL.GetImageColor(image, (Width / 2) + 20, Height / 2))}");
    });

    private static string Name(Raylib_cs.Color c) => (c.R > 200, c.G > 200, c.B > 200, c.R < 60, c.G < 60, c.B < 60) switch
    {
        (true, true, true, _, _, _) => "white",
        (true, _, _, _, true, true) => "red",
        (_, true, _, true, _, true) => "green",
        _ => $"other ({c.R}, {c.G}, {c.B})",
    };

    private static void Build(World w)
    {
        var settings = Atmosphere.Of(w);
        settings.HasFog = false;
        settings.AmbientLight = Color.White;
        var eye = new SceneObject(w, "Camera") { Tag = Camera.PrimaryTag };
        eye.AddComponent<Camera>().Background = new Color(0f, 1f, 0f);
        eye.Transform.LookAt(-Vector3.UnitZ);

        var texture = new Texture(2, 1, "half clear later") { Smooth = false };
        texture.Fill(Color.White);
        texture.Apply();

        // The pane comes first, so the wall behind it is drawn after it and only shows where the pane lets it.
        var pane = WindowShot.Box(w, "Pane", new Vector3(0f, 0f, -5f), new Vector3(2f, 2f, 0.1f), new Material(Color.White) { Unlit = true, Texture = texture });
        pane.AddComponent<ClearsOneTexel>().Texture = texture;
        WindowShot.Box(w, "Wall", new Vector3(0f, 0f, -10f), new Vector3(20f, 20f, 0.5f), new Material(new Color(1f, 0f, 0f)) { Unlit = true });
    }

    private sealed class ClearsOneTexel : Component
    {
        private int _frames;

        public Texture? Texture { get; set; }

        protected override void OnFrame()
        {
            if (++_frames == 3 && Texture is { } t)
            {
                t.SetPixel(0, 0, Color.White.WithAlpha(0f));
                t.Apply();
            }
        }
    }
}
