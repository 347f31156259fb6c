using System.Numerics;
using CashRoute.Engine.Raylib.Window;
using CashRoute.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>
/// The child program of the fog test: an unlit white wall straight ahead, 20 m off, in black fog of the mode
/// named on the command line (linear from 10 m to 30 m, or density 0.04). Prints the wall's grey in the
/// middle of the window.
/// </summary>
internal static class FogWindow
{
    public const string Command = "fog-window";

    public const float Distance = 20f;

    public static int Run(string mode)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"cashroute-fog-{Environment.ProcessId}.png");
        var world = new World();
        var options = new DesktopOptions { Title = "Fog test", Width = 320, Height = 180, Frames = 3, ScreenshotPath = shot };
        var opened = DesktopHost.Run(world, options, w => Build(w, Enum.Parse<FogMode>(mode)));
        if (opened != 0)
        {
            Console.WriteLine($"The window did not open or saved no frame (exit {opened}).");
            return opened;
        }

        var image = RL.LoadImage(shot);
        try
        {
            var c = RL.GetImageColor(image, 160, 90);
            Console.WriteLine($"wall: {c.R} {c.G} {c.B}");
            return 0;
        }
        finally
        {
            RL.UnloadImage(image);
            File.Delete(shot);
        }
    }

    private static void Build(World w, FogMode mode)
    {
        var settings = RenderSettings.Of(w);
        settings.Fog = true;
        settings.FogMode = mode;
        settings.FogColor = Color.Black;
        settings.FogDensity = 0.04f;
        settings.FogStartDistance = 10f;
        settings.FogEndDistance = 30f;
        settings.AmbientLight = Color.White;
        var eye = new SceneObject(w, "Camera") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>();
        eye.Transform.LookAt(-Vector3.UnitZ);

        var wall = new SceneObject(w, "Wall");
        wall.Transform.Position = new Vector3(0f, 0f, -Distance - 0.25f);
        wall.Transform.LocalScale = new Vector3(12f, 8f, 0.5f);
        var renderer = wall.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.UnitBox;
        renderer.Material = new Material(Color.White) { Unlit = true };
        renderer.CastShadows = false;
    }
}
