/*
 * Checks how the window size follows the monitor: the options' size is capped by the monitor, then
 * raised to the minimum, and a 0 by 0 monitor sets no cap.
 */
using CashRoute.Engine.Raylib.Window;

namespace CashRoute.Engine.Raylib.Tests.Window;

public class WindowFitTests
{
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1024, 600, 1024, 600)]
    [InlineData(800, 450, 800, 450)]
    [InlineData(640, 360, 800, 450)]
    [InlineData(0, 0, 1280, 720)]
    public void Size_OnAMonitor_FitsTheMonitorButNeverGoesBelowTheSmallest(int monitorWidth, int monitorHeight, int width, int height)
    {
        // Width and Height keep their defaults, which the 1280 by 720 rows rely on.
        var options = new DesktopOptions { Title = "Window fit test", MinimumWidth = 800, MinimumHeight = 450 };

        Assert.Equal((width, height), WindowFit.Size(options, monitorWidth, monitorHeight));
    }
}
