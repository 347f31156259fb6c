namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>A test that needs a virtual X screen; skipped, saying why, on a machine without Xvfb.</summary>
public sealed class VirtualScreenFactAttribute : FactAttribute
{
    public VirtualScreenFactAttribute()
    {
        if (!VirtualScreen.IsAvailable)
        {
            Skip = "Xvfb is not installed, so no virtual screen can hold the window (apt-get install xvfb).";
        }
    }
}
