/*
 * Runs the paired physics comparison when the first argument is exactly physics-paired, otherwise
 * hands all arguments to BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

namespace CashRoute.Engine.Bench;

internal static class Program
{
    private static void Main(string[] args)
    {
        if (args is ["physics-paired", .. var rest])
        {
            PhysicsPairedRun.Run(rest);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
