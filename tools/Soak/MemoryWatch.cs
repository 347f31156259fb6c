using System.Diagnostics;

namespace CashRoute.Soak;

/// <summary>
/// Samples memory through the run: the live managed heap (after a full collection) and the process's
/// working set at the end of each stay, keyed by the station, and the heap's peak between them. The trend
/// compares a station with itself, so a menu's small heap after a drive's big one is not read as a fall.
/// </summary>
internal sealed class MemoryWatch
{
    private readonly List<Reading> _samples = [];

    public IReadOnlyList<Reading> Samples => _samples;

    /// <summary>The largest managed heap seen, garbage included.</summary>
    public long PeakManagedBytes { get; private set; }

    /// <summary>The largest working set seen.</summary>
    public long PeakWorkingSetBytes { get; private set; }

    /// <summary>Notes the heap as it is, garbage included; cheap enough for every few hundred frames.</summary>
    public void Glance()
    {
        PeakManagedBytes = Math.Max(PeakManagedBytes, GC.GetTotalMemory(forceFullCollection: false));
        PeakWorkingSetBytes = Math.Max(PeakWorkingSetBytes, Environment.WorkingSet);
    }

    /// <summary>Collects everything and records what is still alive.</summary>
    public void Sample(long frame, Station station)
    {
        Glance();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        var live = GC.GetTotalMemory(forceFullCollection: true);
        _samples.Add(new Reading(frame, station, live, Environment.WorkingSet));
    }

    /// <summary>The process's own peak working set, as the system counted it.</summary>
    public static long ProcessPeakWorkingSetBytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64;
    }

    /// <summary>
    /// Growth per 100,000 frames of each sample over its station's mean, fitted by least squares over the
    /// run; the first sample of each station is left out (first-use caches fill there once).
    /// </summary>
    public (double LiveMegabytes, double WorkingSetMegabytes) TrendPer100kFrames()
    {
        var later = _samples.GroupBy(s => s.Station).SelectMany(g => g.Skip(1).Select(s => (Sample: s, Live: g.Skip(1).Average(x => (double)x.LiveBytes), Set: g.Skip(1).Average(x => (double)x.WorkingSetBytes)))).ToList();
        if (later.Count < 3)
        {
            return (0, 0);
        }

        var live = Slope(later.Select(x => ((double)x.Sample.Frame, x.Sample.LiveBytes - x.Live)).ToList());
        var set = Slope(later.Select(x => ((double)x.Sample.Frame, x.Sample.WorkingSetBytes - x.Set)).ToList());
        const double Scale = 100_000d / (1024d * 1024d);
        return (live * Scale, set * Scale);
    }

    /// <summary>Per station sampled three times or more: its second and its last sample.</summary>
    public IEnumerable<(Station Station, int Samples, Reading Second, Reading Last)> PerStation() =>
        _samples.GroupBy(s => s.Station).Where(g => g.Count() > 2).Select(g => (g.Key, g.Count(), g.ElementAt(1), g.Last()));

    private static double Slope(List<(double X, double Y)> points)
    {
        var meanX = points.Average(p => p.X);
        var meanY = points.Average(p => p.Y);
        var across = points.Sum(p => (p.X - meanX) * (p.Y - meanY));
        var spread = points.Sum(p => (p.X - meanX) * (p.X - meanX));
        return spread == 0 ? 0 : across / spread;
    }

    public readonly record struct Reading(long Frame, Station Station, long LiveBytes, long WorkingSetBytes);
}
