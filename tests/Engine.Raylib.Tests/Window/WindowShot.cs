using System.Numerics;
using CashRoute.Engine.Raylib.Window;
using CashRoute.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>Runs a window for its frames, saves the last one and hands the picture to a reader, then deletes it.</summary>
internal static class WindowShot
{
    /// <summary>The process exit code: 0 once <paramref name="read"/> has looked at the saved frame.</summary>
    public static int Run(string name, int width, int height, int frames, Action<World> build, Action<Raylib_cs.Image> read)
    {
        var shot = Path.Combine(Path.GetTempPath(), $"cashroute-{name}-{Environment.ProcessId}.png");
        var options = new DesktopOptions { Title = $"{name} test", Width = width, Height = height, Frames = frames, ScreenshotPath = shot };
        var opened = DesktopHost.Run(new World(), options, build);
        if (opened != 0)
        {
            Console.WriteLine($"The window did not open or saved no frame (exit {opened}).");
            return opened;
        }

        var image = RL.LoadImage(shot);
        try
        {
            read(image);
            return 0;
        }
        finally
        {
            RL.UnloadImage(image);
            File.Delete(shot);
        }
    }

    /// <summary>A still box of <paramref name="material"/> at <paramref name="at"/>, casting no shadow: the shape the window tests draw.</summary>
    public static SceneObject Box(World w, string name, Vector3 at, Vector3 size, Material material)
    {
        var box = new SceneObject(w, name);
        box.Transform.Position = at;
        box.Transform.LocalScale = size;
        var renderer = box.AddComponent<DrawnMesh>();
        renderer.Mesh = Mesh.UnitBox;
        renderer.Material = material;
        renderer.CastsShadows = false;
        return box;
    }
}
