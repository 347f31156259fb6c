namespace CashRoute.Engine;

/// <summary>The drawing surface's size in pixels; the window backend keeps it current, headless runs keep 1280×720.</summary>
public sealed class Screen
{
    /// <summary>Width in pixels (at least 1).</summary>
    public int Width { get; private set; } = 1280;

    /// <summary>Height in pixels (at least 1).</summary>
    public int Height { get; private set; } = 720;

    /// <summary>True while the window fills the monitor.</summary>
    public bool IsFullScreen { get; set; }

    /// <summary>Sets the size; a minimised or 0-sized window counts as 1×1 so layout never divides by zero.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
