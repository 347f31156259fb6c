using System.Diagnostics;
using System.Globalization;

namespace CashRoute.Engine.Raylib.Window;

/// <summary>Wall-clock times of whole frames (simulation, drawing and the buffer swap), for benches.</summary>
internal sealed class FrameStats
{
    // The first second holds scene loading and first-use compiling; it says nothing about steady play.
    private const int WarmUpFrames = 60;

    // The first frames are logged one by one, so a hitch after start-up shows.
    private const int FirstFrameCount = 10;

    private readonly List<double> _milliseconds = [];
    private readonly List<(double Milliseconds, float Step)> _first = [];
    private readonly Stopwatch _clock = new();
    private int _seen;

    public void Begin() => _clock.Restart();

    /// <summary>True once, right after the last of the first frames ended.</summary>
    public bool FirstFramesDone => _seen == FirstFrameCount;

    public void End(float stepSeconds)
    {
        if (_first.Count < FirstFrameCount)
        {
            _first.Add((_clock.Elapsed.TotalMilliseconds, stepSeconds));
        }

        if (++_seen > WarmUpFrames)
        {
            _milliseconds.Add(_clock.Elapsed.TotalMilliseconds);
        }
    }

    /// <summary>One log line: each of the first frames' wall time and the real time step it was handed.</summary>
    public string FirstFrames() => string.Create(
        CultureInfo.InvariantCulture,
        $"First {_first.Count} frames (ms, and the step each was given): {string.Join(", ", _first.Select(f => $"{f.Milliseconds:0.0} ({f.Step * 1000f:0.0})"))}.");

    /// <summary>One log line: frames counted, median and 95th-percentile frame time with frame rates, the worst, peak memory.</summary>
    public string Summary()
    {
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        var heap = GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0);
        if (_milliseconds.Count == 0)
        {
            return string.Create(CultureInfo.InvariantCulture, $"Frame stats: too few frames to measure (the first {WarmUpFrames} are warm-up); peak memory {peak:0} MB.");
        }

        var sorted = _milliseconds.Order().ToArray();
        var median = sorted[sorted.Length / 2];
        var p95 = sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.95))];
        return string.Create(
            CultureInfo.InvariantCulture,
            $"Frame stats: {sorted.Length} frames, median {median:0.00} ms ({1000.0 / median:0} fps), 95th percentile {p95:0.00} ms ({1000.0 / p95:0} fps), worst {sorted[^1]:0.00} ms; peak memory {peak:0} MB (managed heap {heap:0} MB).");
    }
}
