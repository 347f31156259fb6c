using System.Numerics;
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

    public static int Run(string mode) => WindowShot.Run("fog", 320, 180, frames: 3, w => Build(w, Enum.Parse<FogFalloff>(mode)), image =>
    {
        var c = RL.GetImageColor(image, 160, 90);
        Console.WriteLine($"wall: {c.R} {c.G} {c.B}");
    });

    private static void Build(World w, FogFalloff mode)
    {
        var settings = Atmosphere.Of(w);
        settings.HasFog = true;
        settings.FogFalloff = mode;
        settings.FogColor = Color.Black;
        settings.FogDensity = 0.04f;
        settings.FogStart = 10f;
        settings.FogEnd = 30f;
        settings.AmbientLight = Color.White;
        var eye = new SceneObject(w, "Camera") { Tag = Camera.PrimaryTag };
        eye.AddComponent<Camera>();
        eye.Transform.LookAt(-Vector3.UnitZ);

        var wall = new SceneObject(w, "Wall");
        wall.Transform.Position = new Vector3(0f, 0f, -Distance - 0.25f);
        wall.Transform.LocalScale = new Vector3(12f, 8f, 0.5f);
        var renderer = wall.AddComponent<DrawnMesh>();
        renderer.Mesh = Mesh.UnitBox;
        renderer.Material = new Material(Color.White) { Unlit = true };
        renderer.CastsShadows = false;
    }
}
