using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Raylib.Window;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>
/// The child program of the ahead-window tests: opens a window hidden before its run is known, then either runs
/// frames in it, runs them at another size, or gives it up. Prints one line per check and exits 0
/// only when the window stayed hidden until a run took it, and was closed when none did.
/// </summary>
internal static class AheadWindowRun
{
    public const string TakenCommand = "ahead-window-taken";
    public const string OtherSizeCommand = "ahead-window-other-size";
    public const string UnusedCommand = "ahead-window-unused";

    private static readonly DesktopOptions Opened = new() { Title = "Ahead window test", Width = 320, Height = 200 };

    public static int Run(string command)
    {
        var ahead = AheadWindow.Open(Opened);
        var hidden = RL.IsWindowReady() && RL.IsWindowHidden();
        Console.WriteLine($"opened hidden: {hidden}");
        return command switch
        {
            UnusedCommand => GiveUp(ahead, hidden),
            OtherSizeCommand => RunFrames(ahead, Opened with { Width = 400, Height = 240 }, hidden),
            _ => RunFrames(ahead, Opened, hidden),
        };
    }

    private static int GiveUp(AheadWindow ahead, bool hidden)
    {
        ahead.Dispose();
        var closed = !RL.IsWindowReady();
        Console.WriteLine($"closed unused: {closed}");
        return hidden && closed ? 0 : 1;
    }

    private static int RunFrames(AheadWindow ahead, DesktopOptions options, bool hidden)
    {
        var shownForTheRun = false;
        var size = (0, 0);
        var exit = DesktopHost.Run(
            new Log(),
            () => new World(),
            options with { Frames = 2 },
            _ =>
            {
                shownForTheRun = !RL.IsWindowHidden();
                size = (RL.GetScreenWidth(), RL.GetScreenHeight());
            },
            ahead);
        Console.WriteLine($"shown for the run: {shownForTheRun}");
        Console.WriteLine($"run in a window of {size.Item1}x{size.Item2}, exit {exit}");
        return hidden && shownForTheRun && exit == 0 && size == (options.Width, options.Height) ? 0 : 1;
    }
}
