namespace CashRoute.Engine.Raylib.Window;

/// <summary>How big the window opens: the size asked for, cut down to a smaller monitor, never below the smallest allowed.</summary>
internal static class WindowFit
{
    /// <summary>The window's width and height for <paramref name="options"/> on a monitor of that size (0 when unknown).</summary>
    public static (int Width, int Height) Size(DesktopOptions options, int monitorWidth, int monitorHeight)
    {
        var width = monitorWidth > 0 ? Math.Min(options.Width, monitorWidth) : options.Width;
        var height = monitorHeight > 0 ? Math.Min(options.Height, monitorHeight) : options.Height;
        return (Math.Max(width, options.MinimumWidth), Math.Max(height, options.MinimumHeight));
    }
}
