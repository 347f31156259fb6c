using System.Diagnostics;
using CashRoute.Testing;

namespace CashRoute.Tests;

/// <summary>Starts the built executable with arguments and collects what it printed.</summary>
internal static class ExecutableRun
{
    public static string Dll => Path.Combine(AppContext.BaseDirectory, "CashRoute.dll");

    public static (int ExitCode, string Output) Start(string dataDir, params string[] args) =>
        Run(StartInfo("dotnet", [Dll, .. args], dataDir));

    /// <summary>Runs the executable with extra environment variables.</summary>
    public static (int ExitCode, string Output) StartWith(IReadOnlyDictionary<string, string> environment, string dataDir, params string[] args)
    {
        var info = StartInfo("dotnet", [Dll, .. args], dataDir);
        foreach (var (name, value) in environment)
        {
            info.Environment[name] = value;
        }

        return Run(info);
    }

    /// <summary>Runs the executable in a window on a virtual X screen.</summary>
    public static (int ExitCode, string Output) StartOnVirtualScreen(string dataDir, params string[] args)
    {
        // Disposed only after Run has returned, so the screen outlasts the process drawing on it.
        using var display = VirtualDisplay.Start();
        var info = StartInfo("dotnet", [Dll, .. args], dataDir);
        display.Attach(info);
        return Run(info);
    }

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
        // The runtime's debugger pipes in the temporary folder go only at a clean exit: a game the test kills
        // would leave them behind.
        info.Environment["DOTNET_EnableDiagnostics"] = "0";
        return info;
    }

    private static (int ExitCode, string Output) Run(ProcessStartInfo info)
    {
        using var process = Process.Start(info)!;
        // Both reads start before the wait: a child that fills an unread pipe would block and
        // never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{info.FileName} {string.Join(' ', info.ArgumentList)} did not exit within a minute.");
        }

        // Result waits for the end of each stream, so late output is included.
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
