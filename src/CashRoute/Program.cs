/*
 * Hands the arguments and GameHost.Run to CommandLine.Invoke and returns its exit code.
 */
namespace CashRoute;

internal static class Program
{
    private static int Main(string[] args) => CommandLine.Invoke(args, GameHost.Run);
}
