using System.Diagnostics;
using System.Text.RegularExpressions;

namespace CashRoute.Render.Bench;

/// <summary>
/// Runs the Release game in its window with the autopilot driving a level, frames not held to 60 a second,
/// and reads the frame times and peak memory it logs at the end.
/// </summary>
internal static partial class GameplayFrameBench
{
    /// <summary>The folder of the Release build next to the game's project.</summary>
    public static string ReleaseBuild(string projectFolder) =>
        Path.GetFullPath(Path.Combine(projectFolder, "bin", "Release", "net10.0"));

    /// <summary>Plays <paramref name="level"/> in the build in <paramref name="buildFolder"/> and answers its frame-stats line.</summary>
    public static string Run(string buildFolder, int level, int frames, int? softwareThreads = null)
    {
        var dll = Path.Combine(buildFolder, "CashRoute.dll");
        if (!File.Exists(dll))
        {
            return $"Gameplay: build the game in Release first (dotnet build -c Release src/CashRoute); {dll} is missing.";
        }

        var dataDir = Directory.CreateTempSubdirectory("cashroute-bench-").FullName;
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { dll, "--autoplay", $"{level}", "--frames", $"{frames}", "--data-dir", dataDir })
        {
            info.ArgumentList.Add(a);
        }

        info.Environment["CASHROUTE_FRAME_STATS"] = "1";
        if (softwareThreads is { } threads)
        {
            info.Environment["LP_NUM_THREADS"] = $"{threads}";
        }

        using var process = Process.Start(info)!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        _ = error.Result;
        Directory.Delete(dataDir, recursive: true);
        var threadsNote = softwareThreads is { } t ? $", {t} renderer thread(s)" : string.Empty;
        return Stats().Match(output) is { Success: true } m
            ? $"Gameplay level {level}{threadsNote}: {m.Groups[1].Value}"
            : $"Gameplay level {level}{threadsNote}: the game logged no frame stats (exit {process.ExitCode}).";
    }

    /// <summary>
    /// The dot stops at a newline, so the group holds the rest of that one line.
    /// </summary>
    [GeneratedRegex(@"Frame stats: (.*)")]
    private static partial Regex Stats();
}
