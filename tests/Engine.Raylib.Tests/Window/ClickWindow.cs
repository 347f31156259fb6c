using System.Numerics;
using CashRoute.Engine.Raylib.Window;
using CashRoute.Engine.UI;

namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>
/// The child program of the click test: opens the backend's window with one button in the middle, then
/// lets a <see cref="PointerDriver"/> click beside it and on it with the real X pointer. Prints what the
/// button heard and exits 0 only when it heard the click on it and nothing else.
/// </summary>
internal static class ClickWindow
{
    public const string Command = "click-window";

    // A safety net only: the driver quits as soon as it has seen both clicks through.
    private const int FrameLimit = 3600;

    public static int Run()
    {
        using var pointer = XTest.Open();
        if (pointer is null)
        {
            Console.WriteLine("No X display with the XTest extension (is libxtst6 installed?).");
            return 2;
        }

        var world = new World();
        var clicks = new List<Vector2>();
        PointerDriver? driver = null;
        var options = new DesktopOptions { Title = "Click test", Width = 640, Height = 360, Frames = FrameLimit };
        var opened = DesktopHost.Run(world, options, w =>
        {
            var canvas = UiFactory.Canvas(w);
            var button = UiFactory.Button(canvas, "Press me", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240f, 80f));
            button.Clicked.Subscribe(() =>
            {
                clicks.Add(w.Input.MousePosition);
                Console.WriteLine($"clicked at {w.Input.MousePosition}");
            });
            driver = new SceneObject(w, "Pointer").AddComponent<PointerDriver>();
            driver.Start(pointer, button, clicks);
        });

        if (opened != 0)
        {
            Console.WriteLine($"The window did not open (exit {opened}).");
            return opened;
        }

        Console.WriteLine(driver?.Outcome ?? "The driver never ran.");
        return driver?.Passed == true ? 0 : 1;
    }
}
