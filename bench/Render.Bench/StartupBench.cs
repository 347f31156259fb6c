/*
 * Launches the built game five times in a row, each with an empty profile folder, and summarises
 * the first-frame times that the game itself prints. Run gathers the parsed seconds in a list and
 * returns one line of text, also when the build is missing or no time was found.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace CashRoute.Render.Bench;

/// <summary>Starts the game a few times and reads how long it took to draw its first frame.</summary>
internal static partial class StartupBench
{
    public static string Run(string projectFolder)
    {
        var dll = Path.GetFullPath(Path.Combine(projectFolder, "bin", "Release", "net10.0", "CashRoute.dll"));
        if (!File.Exists(dll))
        {
            return $"Start-up: build the game in Release first (dotnet build -c Release src/CashRoute); {dll} is missing.";
        }

        var times = new List<double>();
        for (var i = 0; i < 5; i++)
        {
            var dataDir = Directory.CreateTempSubdirectory("cashroute-bench-").FullName;
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // The limit of two frames makes the game end by itself soon after the first one.
            foreach (var a in new[] { dll, "--frames", "2", "--data-dir", dataDir })
            {
                info.ArgumentList.Add(a);
            }

            using var process = Process.Start(info)!;
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            Directory.Delete(dataDir, recursive: true);
            // A run without the expected line is skipped, so the run count in the summary can be
            // below five.
            if (FirstFrame().Match(output) is { Success: true } m)
            {
                times.Add(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
            }
        }

        // Five times give sorted index 2, the true middle; four also give index 2, the upper of
        // the two middle values.
        return times.Count == 0
            ? "Start-up: the game did not report its first frame."
            : $"Start-up to first drawn frame over {times.Count} runs: median {times.Order().ElementAt(times.Count / 2):0.000} s, best {times.Min():0.000} s";
    }

    [GeneratedRegex(@"First frame drawn ([0-9.]+) s")]
    private static partial Regex FirstFrame();
}
