using System.Diagnostics;

namespace CashRoute.Engine.Tests.Support;

/// <summary>Makes a named pipe (FIFO) with the system's mkfifo; the runtime has no call for it.</summary>
internal static class NamedPipe
{
    public static void Make(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]))!;
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0)
        {
            throw new InvalidOperationException($"mkfifo {path} failed with exit code {mkfifo.ExitCode}.");
        }
    }
}
