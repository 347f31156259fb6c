using System.Diagnostics;
using CashRoute.Testing;

namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>Starts this test assembly again as a window program on a virtual X screen of its own.</summary>
internal static class VirtualScreen
{
    public static bool IsAvailable => VirtualDisplay.IsAvailable;

    /// <summary>Runs the child program named by <paramref name="command"/>, with <paramref name="arguments"/>, and collects what it printed.</summary>
    public static (int ExitCode, string Output) Run(string command, params string[] arguments)
    {
        var self = typeof(VirtualScreen).Assembly.Location;
        using var display = VirtualDisplay.Start();
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in (string[])[self, command, .. arguments])
        {
            info.ArgumentList.Add(a);
        }

        display.Attach(info);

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
}
