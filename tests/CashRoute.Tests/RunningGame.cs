using System.Diagnostics;
using System.Text;
using CashRoute.Testing;

namespace CashRoute.Tests;

/// <summary>The executable started in the background: its output as it comes, signals, and its end.</summary>
internal sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // Linux's numbers for the signals a game quits on.
    private static readonly Dictionary<string, int> QuitSignals = new() { ["HUP"] = 1, ["INT"] = 2, ["TERM"] = 15 };

    private readonly Process _process;
    private readonly VirtualDisplay? _display;
    private readonly StringBuilder _output = new();
    private readonly object _gate = new(); // a monitor, so that a waiter wakes on each line

    private RunningGame(Process process, VirtualDisplay? display = null)
    {
        _process = process;
        _display = display;
        // Handlers are attached before reading begins, otherwise the first lines could be lost.
        _process.OutputDataReceived += (_, e) => Append(e.Data);
        _process.ErrorDataReceived += (_, e) => Append(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Output
    {
        get
        {
            lock (_gate)
            {
                return _output.ToString();
            }
        }
    }

    public static RunningGame Start(string dataDir, params string[] args) => StartIgnoring(null, dataDir, args);

    /// <summary>Starts the game headless with <paramref name="ignored"/> (a signal's name, as HUP) ignored, as nohup does.</summary>
    public static RunningGame StartIgnoring(string? ignored, string dataDir, params string[] args) =>
        new(Process.Start(StartInfo(ignored, dataDir, args))!);

    public static RunningGame StartOnVirtualScreen(string dataDir, params string[] args)
    {
        var display = VirtualDisplay.Start();
        var info = StartInfo(null, dataDir, args);
        display.Attach(info);
        return new(Process.Start(info)!, display);
    }

    // The quit signals start at their default handling, as from a terminal, whatever this test run inherited: a
    // background job is started with SIGINT ignored and nohup ignores SIGHUP, and the game leaves an inherited
    // ignore as it is. env execs the game, which keeps the process id.
    private static ProcessStartInfo StartInfo(string? ignored, string dataDir, string[] args)
    {
        string[] handling = ignored is null
            ? ["--default-signal=TERM,INT,HUP"]
            : [$"--default-signal={string.Join(',', QuitSignals.Keys.Where(s => s != ignored))}", $"--ignore-signal={ignored}"];
        return ExecutableRun.StartInfo("env", [.. handling, "dotnet", ExecutableRun.Dll, .. args], dataDir);
    }

    /// <summary>Waits until a line containing <paramref name="text"/> was printed; fails if the game ends first.</summary>
    public void WaitFor(string text)
    {
        var deadline = DateTime.UtcNow + Patience;
        lock (_gate)
        {
            while (!_output.ToString().Contains(text, StringComparison.Ordinal))
            {
                var left = deadline - DateTime.UtcNow;
                if (_process.HasExited || left <= TimeSpan.Zero)
                {
                    throw new InvalidOperationException($"The game never printed '{text}':\n{_output}");
                }

                // Woken by the next line, so a test can act the moment the game says something.
                Monitor.Wait(_gate, left < TimeSpan.FromMilliseconds(100) ? left : TimeSpan.FromMilliseconds(100));
            }
        }
    }

    /// <summary>The game's own process id, from its start line.</summary>
    public int GamePid()
    {
        WaitFor("CashRoute started (process ");
        var line = Output.Split('\n').First(l => l.Contains("CashRoute started (process ", StringComparison.Ordinal));
        // With "(process 4711)" in the line, start points at the 4 and the slice stops before the
        // next ')', giving 4711. Append adds whole lines only, so the bracket is there as soon as
        // the text is found.
        var start = line.IndexOf("(process ", StringComparison.Ordinal) + "(process ".Length;
        return int.Parse(line[start..line.IndexOf(')', start)], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Sends a signal by name (TERM, INT, HUP) to a process, at once (no kill command to start first).</summary>
    public static void Signal(int pid, string name) => Assert.Equal(0, Kill(pid, QuitSignals[name]));

    /// <summary>Ends the game at once, as a crash or a power cut would (SIGKILL).</summary>
    public void KillHard()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public int WaitForExit()
    {
        if (!_process.WaitForExit(Patience))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within a minute:\n{Output}");
        }

        _process.WaitForExit(); // lets the output readers drain
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }

        _process.Dispose();
        // The display goes last, once the game drawing on it has been killed or has exited.
        _display?.Dispose();
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    private void Append(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (_gate)
        {
            _output.AppendLine(line);
            Monitor.PulseAll(_gate);
        }
    }
}
