using System.Diagnostics;

namespace CashRoute.Engine.Platform;

/// <summary>Starts real processes directly (no shell), each argument as its own item, without waiting for them.</summary>
public sealed class ProcessLauncher : IProcessLauncher
{
    /// <inheritdoc />
    public void Start(string fileName, IReadOnlyList<string> arguments)
    {
        using var process = Process.Start(CreateStartInfo(fileName, arguments))
            ?? throw new InvalidOperationException($"{fileName} did not start.");
    }

    /// <summary>The start info used: no shell, no window, arguments never joined into a command line by us.</summary>
    internal static ProcessStartInfo CreateStartInfo(string fileName, IReadOnlyList<string> arguments)
    {
        var info = new ProcessStartInfo(fileName) { UseShellExecute = false, CreateNoWindow = true };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        return info;
    }
}
