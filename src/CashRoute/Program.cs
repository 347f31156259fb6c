using CashRoute.Engine.Platform;
using CashRoute.Engine.Raylib.Window;
using CashRoute.Engine.Settings;
using CashRoute.Game.Scenes.Kit.Startup;

namespace CashRoute;

internal static class Program
{
    private static int Main(string[] args)
    {
        // A quit asked for while the game starts is kept until the world can take it, rather than killing the
        // process with the signal's default action halfway through the start.
        QuitSignals.ListenFromStart();

        // The window's opening is the longest wait of the start, so it goes first, on this thread, while one
        // worker hands out the rest: the menu art (made on workers of their own), the command line's reading and,
        // for a window run, the making of the world. The sounds wait for the first frames. The window stays hidden
        // until the command line has asked for it: a run that stops at its command line (help, a mistake) closes
        // it unshown.
        StartupCollections.Hold();
        AfterFirstFrames.Hold();
        (CommandLineReading? Read, Launch? Launch) begun = default;
        var starting = new Thread(() => begun = Begin(args)) { Name = "Start-up" };
        starting.Start();
        var ahead = CommandLine.MayOpenWindow(args) ? AheadWindow.Open(GameWindow.Options) : null;
        starting.Join();
        var (read, launch) = begun;
        if (launch is null)
        {
            ahead?.Dispose();
            return read!.Answer();
        }

        return GameHost.Run(launch, ahead);
    }

    private static (CommandLineReading Read, Launch? Launch) Begin(string[] args)
    {
        // The settings database's client sets itself up first (~20 ms): the world's making waits for the profile,
        // and the profile for it. The command line's parser reads its messages from its resources at first use
        // (~9 ms); a worker starts on that at once, so the parse below mostly finds it done.
        new Thread(SettingsStore.WarmUp) { IsBackground = true, Name = "Settings warm-up" }.Start();
        new Thread(() => StartupWarmUp.Begin()) { IsBackground = true, Name = "Start-up warm-up" }.Start();
        new Thread(CommandLine.WarmUp) { IsBackground = true, Name = "Command-line warm-up" }.Start();
        var read = CommandLine.Read(args);
        return (read, read.Options is { } options ? GameHost.Begin(options) : null);
    }
}
