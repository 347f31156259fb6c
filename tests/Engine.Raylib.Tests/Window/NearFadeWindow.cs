using System.Globalization;
using System.Numerics;
using CashRoute.Engine.Raylib.Scene;
using CashRoute.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>
/// The child program of the near-fade test: a white pane that fades near the camera, straight ahead at the
/// distance named on the command line and drawn first, in front of a red wall 20 m off, both kept still past the
/// frames a still surface waits to be merged. Prints the share of the pixels round the middle of the window that
/// still show the pane.
/// </summary>
internal static class NearFadeWindow
{
    public const string Command = "near-fade-window";

    private const int Width = 320;
    private const int Height = 180;
    private const int Reach = 20;

    private const int Frames = StillSurfaces.SettleFrames + 4;

    public static int Run(string distance) =>
        WindowShot.Run("near-fade", Width, Height, Frames, w => Build(w, float.Parse(distance, CultureInfo.InvariantCulture)), image =>
        {
            var pane = 0;
            for (var y = (Height / 2) - Reach; y < (Height / 2) + Reach; y++)
            {
                for (var x = (Width / 2) - Reach; x < (Width / 2) + Reach; x++)
                {
                    var c = RL.GetImageColor(image, x, y);
                    pane += c.G > 200 && c.B > 200 ? 1 : 0;
                }
            }

            Console.WriteLine($"pane share: {(pane / (4f * Reach * Reach)).ToString("0.000", CultureInfo.InvariantCulture)}");
        });

    private static void Build(World w, float distance)
    {
        var settings = Atmosphere.Of(w);
        settings.HasFog = false;
        settings.AmbientLight = Color.White;
        var eye = new SceneObject(w, "Camera") { Tag = Camera.PrimaryTag };
        eye.AddComponent<Camera>().Background = new Color(0f, 1f, 0f);
        eye.Transform.LookAt(-Vector3.UnitZ);

        // The pane comes first, so the wall is drawn after it and only shows where the pane lets it.
        var pane = new Vector3(distance, distance, 0.02f);
        var wall = new Vector3(40f, 40f, 0.5f);
        WindowShot.Box(w, "Pane", new Vector3(0f, 0f, -distance - (pane.Z / 2f)), pane, new Material(Color.White) { Unlit = true, FadesNearCamera = true });
        WindowShot.Box(w, "Wall", new Vector3(0f, 0f, -20f - (wall.Z / 2f)), wall, new Material(new Color(1f, 0f, 0f)) { Unlit = true });
    }
}
