/*
 * Launches the built game once per level as a child process and turns the statistics line it
 * prints into one report line. Run is a lazy iterator, so each level plays only when the caller
 * asks for its result, and levels run one after another. A missing build or missing statistics
 * becomes a line of text instead of an exception.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace CashRoute.Render.Bench;

/// <summary>
/// Runs the Release game in its window with the autopilot driving a level, frames not held to 60 a second,
/// and reads the frame times and peak memory it logs at the end.
/// </summary>
internal static partial class GameplayFrameBench
{
    public static IEnumerable<string> Run(string projectFolder, IEnumerable<int> levels, int frames, int? softwareThreads = null)
    {
        var dll = Path.GetFullPath(Path.Combine(projectFolder, "bin", "Release", "net10.0", "CashRoute.dll"));
        if (!File.Exists(dll))
        {
            yield return $"Gameplay: build the game in Release first (dotnet build -c Release src/CashRoute); {dll} is missing.";
            yield break;
        }

        foreach (var level in levels)
        {
            // A fresh profile folder per run keeps saved settings from carrying over between
            // levels.
            var dataDir = Directory.CreateTempSubdirectory("cashroute-bench-").FullName;
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { dll, "--autoplay", $"{level}", "--frames", $"{frames}", "--data-dir", dataDir })
            {
                info.ArgumentList.Add(a);
            }

            info.Environment["CASHROUTE_FRAME_STATS"] = "1";
            if (softwareThreads is { } threads)
            {
                // Mesa's llvmpipe software renderer reads this variable for its number of
                // rasteriser threads; when null is passed, the inherited environment stands.
                info.Environment["LP_NUM_THREADS"] = $"{threads}";
            }

            using var process = Process.Start(info)!;
            // Both pipes are drained at once: if stderr were left unread, the child could block on
            // a full pipe while this side waits for stdout to end.
            var error = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            _ = error.Result;
            Directory.Delete(dataDir, recursive: true);
            var threadsNote = softwareThreads is { } t ? $", {t} renderer thread(s)" : string.Empty;
            yield return Stats().Match(output) is { Success: true } m
                ? $"Gameplay level {level}{threadsNote}: {m.Groups[1].Value}"
                : $"Gameplay level {level}{threadsNote}: the game logged no frame stats (exit {process.ExitCode}).";
        }
    }

    /// <summary>
    /// The dot stops at a newline, so the group holds the rest of that one line.
    /// </summary>
    [GeneratedRegex(@"Frame stats: (.*)")]
    private static partial Regex Stats();
}
