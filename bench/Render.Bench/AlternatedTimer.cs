using System.Diagnostics;

namespace CashRoute.Render.Bench;

/// <summary>
/// Times contenders in one window block by block, A B C A B C …, so a burst of load on the machine falls on
/// all of them alike; answers each one's median frame time over its blocks.
/// </summary>
internal static class AlternatedTimer
{
    /// <summary>One way of drawing a frame; <paramref name="Enter"/> sets up shared state before each of its blocks.</summary>
    public sealed record Contender(string Name, Action Frame, Action? Enter = null);

    public static Dictionary<string, double> Run(IReadOnlyList<Contender> contenders, int blocks, int framesPerBlock)
    {
        var times = contenders.ToDictionary(c => c.Name, _ => new List<double>());
        foreach (var c in contenders)
        {
            c.Enter?.Invoke();
            for (var i = 0; i < 10; i++)
            {
                c.Frame();
            }
        }

        var clock = new Stopwatch();
        for (var b = 0; b < blocks; b++)
        {
            foreach (var c in contenders)
            {
                c.Enter?.Invoke();
                c.Frame(); // the first frame after a switch pays for the switch, not for the contender
                clock.Restart();
                for (var i = 0; i < framesPerBlock; i++)
                {
                    c.Frame();
                }

                times[c.Name].Add(clock.Elapsed.TotalMilliseconds / framesPerBlock);
            }
        }

        return times.ToDictionary(t => t.Key, t => Median(t.Value));
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        var mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2d;
    }
}
