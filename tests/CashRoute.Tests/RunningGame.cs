/*
 * Runs the game as a child process that a test can watch and signal while it is still going.
 * Reader callbacks append stdout and stderr to one buffer from the moment of construction, and the
 * test polls that buffer through WaitFor. GamePid reads the id to signal out of the same buffer.
 * WaitForExit ends a run in the normal way, while Dispose kills whatever a failed test left
 * running.
 */
using System.Diagnostics;
using System.Text;
using CashRoute.Testing;

namespace CashRoute.Tests;

/// <summary>The executable started in the background: its output as it comes, signals, and its end.</summary>
internal sealed class RunningGame : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly VirtualDisplay? _display;
    private readonly StringBuilder _output = new();
    /// <summary>
    /// Guards _output: the two stream readers can call Append on different threads while the test
    /// thread reads.
    /// </summary>
    private readonly Lock _gate = new();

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

    public static RunningGame Start(string dataDir, params string[] args) =>
        new(Process.Start(ExecutableRun.StartInfo("dotnet", [ExecutableRun.Dll, .. args], dataDir))!);

    public static RunningGame StartOnVirtualScreen(string dataDir, params string[] args)
    {
        var display = VirtualDisplay.Start();
        var info = ExecutableRun.StartInfo("dotnet", [ExecutableRun.Dll, .. args], dataDir);
        display.Attach(info);
        return new(Process.Start(info)!, display);
    }

    /// <summary>Waits until a line containing <paramref name="text"/> was printed; fails if the game ends first.</summary>
    public void WaitFor(string text)
    {
        var deadline = DateTime.UtcNow + Patience;
        // Searches everything printed so far, so text that came before the call counts at once and
        // a second wait for the same text returns immediately.
        while (!Output.Contains(text, StringComparison.Ordinal))
        {
            if (_process.HasExited || DateTime.UtcNow > deadline)
            {
                throw new InvalidOperationException($"The game never printed '{text}':\n{Output}");
            }

            Thread.Sleep(20);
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

    /// <summary>Sends a signal by name (TERM, INT, HUP) to a process.</summary>
    public static void Signal(int pid, string name)
    {
        using var kill = Process.Start("kill", ["-s", name, pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        // A process that is already gone makes kill exit non-zero, which fails the test here
        // instead of at a later wait.
        Assert.Equal(0, kill.ExitCode);
    }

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

    private void Append(string? line)
    {
        // Null marks the end of a stream, not an empty line.
        if (line is null)
        {
            return;
        }

        lock (_gate)
        {
            _output.AppendLine(line);
        }
    }
}
