using System.Diagnostics;

namespace CashRoute.Tests;

/// <summary>Starts the built executable with arguments and collects what it printed.</summary>
internal static class ExecutableRun
{
    public static string Dll => Path.Combine(AppContext.BaseDirectory, "CashRoute.dll");

    /// <summary>xvfb-run's arguments for a 1280×720 virtual X screen (CI installs xvfb-run).</summary>
    public static string[] VirtualScreen => ["-a", "-s", "-screen 0 1280x720x24", "dotnet"];

    public static (int ExitCode, string Output) Start(string dataDir, params string[] args) =>
        Run("dotnet", [Dll, .. args], dataDir);

    /// <summary>Runs the executable in a window on a virtual X screen.</summary>
    public static (int ExitCode, string Output) StartOnVirtualScreen(string dataDir, params string[] args) =>
        Run("xvfb-run", [.. VirtualScreen, Dll, .. args], dataDir);

    public static ProcessStartInfo StartInfo(string program, string[] args, string dataDir)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        info.Environment["CASHROUTE_DATA_DIR"] = dataDir;
        return info;
    }

    private static (int ExitCode, string Output) Run(string program, string[] args, string dataDir)
    {
        using var process = Process.Start(StartInfo(program, args, dataDir))!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {string.Join(' ', args)} did not exit within a minute.");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
