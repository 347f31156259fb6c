using System.Diagnostics;

namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>Starts this test assembly again as a window program on a virtual X screen (xvfb-run).</summary>
internal static class VirtualScreen
{
    public static bool IsAvailable { get; } = FindOnPath("xvfb-run");

    /// <summary>Runs the child program named by <paramref name="command"/> and collects what it printed.</summary>
    public static (int ExitCode, string Output) Run(string command)
    {
        var self = typeof(VirtualScreen).Assembly.Location;
        var info = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in (string[])["-a", "-s", "-screen 0 1280x720x24", "dotnet", self, command])
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The {command} program did not exit within two minutes.");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static bool FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, program)));
}
