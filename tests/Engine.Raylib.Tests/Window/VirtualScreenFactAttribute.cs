namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>A test that needs a virtual X screen; skipped, saying why, on a machine without xvfb-run.</summary>
public sealed class VirtualScreenFactAttribute : FactAttribute
{
    public VirtualScreenFactAttribute()
    {
        if (!VirtualScreen.IsAvailable)
        {
            Skip = "xvfb-run is not installed, so no virtual screen can hold the window (apt-get install xvfb xauth).";
        }
    }
}
