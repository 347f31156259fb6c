using CashRoute.Game.Scenes.Kit;

namespace CashRoute;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Menu art and sounds are made on workers from the very start, while the command line is read and
        // the window opens, so the first frame does not wait for them. Even handing out that work is done on
        // a thread of its own: the window's opening is the longest wait of the start and goes first.
        // The command line's parser reads its messages from its resources at first use (~9 ms); a worker starts on
        // that at once, so the parse below mostly finds it done.
        new Thread(CommandLine.WarmUp) { IsBackground = true, Name = "Command-line warm-up" }.Start();
        new Thread(() => StartupWarmUp.Begin()) { IsBackground = true, Name = "Start-up warm-up" }.Start();
        return CommandLine.Invoke(args, GameHost.Run);
    }
}
