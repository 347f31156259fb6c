/*
 * Writes a finished SoakResult as plain text, from the totals down to the frames per station. It
 * changes nothing in the result and decides no exit code. Lines with fractions are formatted with
 * the invariant culture, so reports from machines with different locales can be compared.
 */
using System.Globalization;

namespace CashRoute.Soak;

/// <summary>Prints a soak's findings: the totals, each fault with the command that replays it, memory and the frames per station.</summary>
internal static class SoakReport
{
    private const double Megabyte = 1024d * 1024d;

    public static void Print(SoakResult result, TextWriter to)
    {
        var options = result.Options;
        // The rate divides by at least a millisecond, so a run with no measurable time still gives
        // a finite number.
        to.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Soak seed {options.Seed}: {result.Frames} frames in {result.Elapsed.TotalSeconds:0} s ({result.Frames / Math.Max(result.Elapsed.TotalSeconds, 1e-3):0} a second), {result.Stays} stays ({result.AssistedStays} drives played by the autopilot first), {result.Starts} starts of the game, {result.TargetedClicks} clicks on something pressable, {result.AddressesOpened} addresses asked for."));
        if (result.PilotOutcomes.Count > 0)
        {
            // Ordered by the enum's value, not by count, so two reports list the outcomes alike.
            to.WriteLine("Drives the autopilot played first: " + string.Join(", ", result.PilotOutcomes.OrderBy(p => p.Key).Select(p => $"{p.Value} {p.Key.ToString().ToLowerInvariant()}")) + ".");
        }

        to.WriteLine($"Errors: {result.Errors}. Exceptions: {result.Exceptions}. Warnings: {result.Warnings}.");
        foreach (var fault in result.Faults)
        {
            to.WriteLine($"  {(fault.IsException ? "exception" : "error")} at frame {fault.Frame} ({fault.Station}): {fault.Headline}");
            // Frames count from 0, so a fault at frame 41 gives --frames 42, which makes frame 41
            // the last one run.
            to.WriteLine($"    replay: {options.ReproduceUpTo(fault.Frame)}");
            foreach (var line in fault.Message.Split('\n').Skip(1).Take(8))
            {
                to.WriteLine($"      {line.TrimEnd('\r')}");
            }
        }

        // The ten most frequent kinds; rarer ones show only in the total above.
        foreach (var (kind, count) in result.WarningKinds.OrderByDescending(k => k.Value).Take(10))
        {
            to.WriteLine($"  warning x{count}: {kind}");
        }

        var memory = result.Memory;
        var (live, set) = memory.TrendPer100kFrames();
        // The two-part format puts a plus on growth, and on zero too.
        to.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Memory: peak managed heap {memory.PeakManagedBytes / Megabyte:0.0} MB, peak working set {result.ProcessPeakWorkingSetBytes / Megabyte:0.0} MB; trend over {memory.Samples.Count} samples, each against its station's mean: live heap {live:+0.00;-0.00} MB, working set {set:+0.00;-0.00} MB per 100,000 frames."));
        // Ordered as text, so level 10 of a scene comes before its level 2.
        foreach (var (station, samples, second, last) in memory.PerStation().OrderBy(s => s.Station.ToString(), StringComparer.Ordinal))
        {
            to.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {station,-18} live heap {second.LiveBytes / Megabyte,5:0.0} → {last.LiveBytes / Megabyte,5:0.0} MB, working set {second.WorkingSetBytes / Megabyte,6:0.0} → {last.WorkingSetBytes / Megabyte,6:0.0} MB from its second sample (frame {second.Frame}) to its last (frame {last.Frame}, {samples} samples)"));
        }

        to.WriteLine($"Clicked ({result.Pressed.Count} things): {string.Join("; ", result.Pressed.Order(StringComparer.Ordinal))}.");
        to.WriteLine("Frames per station:");
        foreach (var (station, frames) in result.StationFrames)
        {
            // Names are padded to 18 characters, not cut; a longer one pushes its count to the
            // right.
            to.WriteLine($"  {station,-18} {frames,9}");
        }
    }
}
