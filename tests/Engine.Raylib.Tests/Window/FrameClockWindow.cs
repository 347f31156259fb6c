using System.Globalization;
using CashRoute.Engine.Raylib.Window;

namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>
/// The child program of the frame-clock test: a window whose boot and whose later scene load each stall for
/// a second, with the frame-time clamp lifted so nothing hides a stall that was played. Prints the real time
/// step of every frame and the game time at the end.
/// </summary>
internal static class FrameClockWindow
{
    public const string Command = "frame-clock-window";

    public const double StallSeconds = 1.0;

    public static int Run()
    {
        var world = new World(new WorldOptions { MaximumDeltaTime = 10f });
        world.Scenes.Register("first", scene => new SceneObject(scene.World, "Steps").AddComponent<StepRecorder>());
        world.Scenes.Register("slow", _ => Thread.Sleep(TimeSpan.FromSeconds(StallSeconds)));
        var options = new DesktopOptions { Title = "Frame clock test", Width = 320, Height = 180, Frames = 8 };
        var exit = DesktopHost.Run(world, options, w =>
        {
            w.OpenSceneNow(0);
            Thread.Sleep(TimeSpan.FromSeconds(StallSeconds)); // a slow scene build before the first frame
        });

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"steps: {string.Join(' ', StepRecorder.Steps.Select(s => s.ToString("0.0000", CultureInfo.InvariantCulture)))}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"game time: {world.Clock.RealElapsed:0.0000}"));
        return exit;
    }

    private sealed class StepRecorder : Component
    {
        public static List<float> Steps { get; } = [];

        protected override void OnCreated() => World.KeepAcrossScenes(SceneObject);

        protected override void OnFrame()
        {
            Steps.Add(World.Clock.RealFrameSeconds);
            if (Steps.Count == 4)
            {
                World.Scenes.Open("slow");
            }
        }
    }
}
