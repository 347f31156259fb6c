using BenchmarkDotNet.Running;

namespace CashRoute.Engine.Bench;

internal static class Program
{
    private static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
