using System.Diagnostics;

namespace CashRoute.Tests;

/// <summary>Starts the built executable with arguments and collects what it printed.</summary>
internal static class ExecutableRun
{
    public static (int ExitCode, string Output) Start(string dataDir, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "CashRoute.dll");
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        info.Environment["CASHROUTE_DATA_DIR"] = dataDir;
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"CashRoute {string.Join(' ', args)} did not exit within a minute.");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
