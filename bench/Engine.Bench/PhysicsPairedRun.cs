using System.Diagnostics;
using System.Globalization;

namespace CashRoute.Engine.Bench;

/// <summary>
/// The physics bench's two contenders alternated block by block in one process (bare, engine, bare, …), so a
/// noisy machine shifts both alike; prints the median step of each and the median of the per-pair ratios.
/// Arguments after <c>physics-paired</c>: statics, resting crates, moving crates, triggers.
/// </summary>
internal static class PhysicsPairedRun
{
    private const int Blocks = 41;
    private const int StepsPerBlock = 300;

    public static void Run(string[] args)
    {
        int Arg(int index, int fallback) => args.Length > index ? int.Parse(args[index], CultureInfo.InvariantCulture) : fallback;
        var bench = new PhysicsBenchmarks { Statics = Arg(0, 300), RestingCrates = Arg(1, 10), MovingCrates = Arg(2, 10), Triggers = Arg(3, 50) };
        bench.Setup();
        try
        {
            var bare = new double[Blocks];
            var engine = new double[Blocks];
            var ratios = new double[Blocks];
            Block(bench.Bare); // Warm both paths before anything counts.
            Block(bench.Engine);
            for (var i = 0; i < Blocks; i++)
            {
                bare[i] = Block(bench.Bare);
                engine[i] = Block(bench.Engine);
                ratios[i] = engine[i] / bare[i];
            }

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"statics {bench.Statics}, resting {bench.RestingCrates}, moving {bench.MovingCrates}, triggers {bench.Triggers}: "
                + $"bare {Median(bare):F2} us, engine {Median(engine):F2} us a step (medians of {Blocks} alternated blocks of {StepsPerBlock}); engine/bare {Median(ratios):F3}"));
        }
        finally
        {
            bench.Cleanup();
        }
    }

    /// <summary>Microseconds a step over one block.</summary>
    private static double Block(Action step)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < StepsPerBlock; i++)
        {
            step();
        }

        return Stopwatch.GetElapsedTime(start).TotalMicroseconds / StepsPerBlock;
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
