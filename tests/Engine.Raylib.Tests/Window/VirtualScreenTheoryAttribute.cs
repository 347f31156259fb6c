namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>A table of cases that need a virtual X screen; skipped, saying why, on a machine without Xvfb.</summary>
public sealed class VirtualScreenTheoryAttribute : TheoryAttribute
{
    public VirtualScreenTheoryAttribute()
    {
        if (!VirtualScreen.IsAvailable)
        {
            Skip = "Xvfb is not installed, so no virtual screen can hold the window (apt-get install xvfb).";
        }
    }
}
