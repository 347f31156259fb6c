using CashRoute.Game.Scenes.Kit;

namespace CashRoute;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Menu art and sounds are made on workers from the very start, while the command line is read and
        // the window opens, so the first frame does not wait for them.
        StartupWarmUp.Begin();
        return CommandLine.Invoke(args, GameHost.Run);
    }
}
