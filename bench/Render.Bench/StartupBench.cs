using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace CashRoute.Render.Bench;

/// <summary>
/// Starts the game and a bare Raylib-cs window by turns (game, bare, game, bare …) and reads how long each took
/// to draw its first frame, by the line each prints, timed from its process's start. Taking turns lets the two
/// share the machine's noise, so their ratio holds on a busy machine.
/// </summary>
internal static partial class StartupBench
{
    private const int Runs = 7;

    /// <summary>
    /// Runs both <see cref="Runs"/> times each. <paramref name="gameBuild"/> is a folder holding a Release build of
    /// the game (its bin/Release/net10.0); the bare window is looked for beside this bench.
    /// </summary>
    public static string Run(string gameBuild, string bareProjectFolder)
    {
        var game = Path.Combine(gameBuild, "CashRoute.dll");
        var bare = Path.GetFullPath(Path.Combine(bareProjectFolder, "bin", "Release", "net10.0", "CashRoute.BareWindow.dll"));
        foreach (var (dll, build) in new[] { (game, "src/CashRoute"), (bare, "bench/BareWindow") })
        {
            if (!File.Exists(dll))
            {
                return $"Start-up: build it in Release first (dotnet build -c Release {build}); {dll} is missing.";
            }
        }

        var gameTimes = new List<double>();
        var bareTimes = new List<double>();
        for (var i = 0; i < Runs; i++)
        {
            if (FirstFrameSeconds(game, gameArguments: true) is { } g)
            {
                gameTimes.Add(g);
            }

            if (FirstFrameSeconds(bare, gameArguments: false) is { } b)
            {
                bareTimes.Add(b);
            }
        }

        if (gameTimes.Count == 0 || bareTimes.Count == 0)
        {
            return "Start-up: " + (gameTimes.Count == 0 ? "the game" : "the bare window") + " did not report its first frame.";
        }

        var gameMedian = Median(gameTimes);
        var bareMedian = Median(bareTimes);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"Start-up to the first drawn frame, {gameTimes.Count} + {bareTimes.Count} runs taken in turns: game median {gameMedian:0.000} s (best {gameTimes.Min():0.000}), "
            + $"bare 1280x720 window median {bareMedian:0.000} s (best {bareTimes.Min():0.000}); {gameMedian / bareMedian:0.00}x the bare window [{gameBuild}]");
    }

    private static double? FirstFrameSeconds(string dll, bool gameArguments)
    {
        var dataDir = gameArguments ? Directory.CreateTempSubdirectory("cashroute-bench-").FullName : null;
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        if (dataDir is not null)
        {
            foreach (var a in new[] { "--frames", "2", "--data-dir", dataDir })
            {
                info.ArgumentList.Add(a);
            }
        }

        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        _ = errors.Result;
        if (dataDir is not null)
        {
            Directory.Delete(dataDir, recursive: true);
        }

        return FirstFrame().Match(output) is { Success: true } m ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : null;
    }

    private static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);

    [GeneratedRegex(@"First frame drawn ([0-9.]+) s")]
    private static partial Regex FirstFrame();
}
