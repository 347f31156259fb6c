using System.Diagnostics;

namespace CashRoute.Testing;

/// <summary>
/// A virtual X screen of 1280×720 of its own for one window program, started on a display number the X
/// server picks itself. Unlike xvfb-run, nothing of its own can fail after the program has run, so the exit
/// code seen is always the program's.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>Whether the X server for virtual screens (package xvfb) is installed.</summary>
    public static bool IsAvailable { get; } = (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(dir => File.Exists(Path.Combine(dir, "Xvfb")));

    /// <summary>The display's name, for DISPLAY (":N").</summary>
    public string Name { get; }

    /// <summary>Starts a server and waits until it takes connections.</summary>
    public static VirtualDisplay Start()
    {
        var info = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // -displayfd: the server picks a free display and writes its number once it is ready.
        foreach (var a in (string[])["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
        {
            info.ArgumentList.Add(a);
        }

        var server = Process.Start(info)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(30)) || string.IsNullOrWhiteSpace(number.Result))
        {
            server.Kill(entireProcessTree: true);
            server.Dispose();
            throw new InvalidOperationException("The virtual X screen did not start.");
        }

        return new VirtualDisplay(server, ":" + number.Result.Trim());
    }

    /// <summary>Points a program about to start at this screen.</summary>
    public void Attach(ProcessStartInfo info)
    {
        info.Environment["DISPLAY"] = Name;
        info.Environment.Remove("XAUTHORITY");
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill(entireProcessTree: true);
            _server.WaitForExit(5000);
        }

        _server.Dispose();
    }
}
