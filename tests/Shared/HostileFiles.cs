using System.Diagnostics;

namespace CashRoute.Testing;

/// <summary>
/// Things a player's machine or an attacker may put where the game expects a small file of its own, and a way
/// to read them that fails the test instead of hanging it when a read never ends.
/// </summary>
internal static class HostileFiles
{
    /// <summary>The cases by name, for table tests.</summary>
    public static readonly string[] Kinds = ["fifo", "dev-zero-link", "dev-urandom-link", "oversize", "directory", "link-loop"];

    /// <summary>Generous: a healthy read takes milliseconds; a regressed one never ends.</summary>
    public static readonly TimeSpan ReadLimit = TimeSpan.FromSeconds(30);

    /// <summary>Makes a named pipe (FIFO) with the system's mkfifo; the runtime has no call for it.</summary>
    public static void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0)
        {
            throw new InvalidOperationException($"mkfifo {path} failed with {mkfifo.ExitCode}.");
        }
    }

    /// <summary>
    /// Puts the case <paramref name="kind"/> at <paramref name="path"/>; an oversize file is a data asset of type
    /// <paramref name="assetType"/>, valid but for its <paramref name="oversizeBytes"/>-long padding.
    /// </summary>
    public static void Place(string kind, string path, int oversizeBytes, string assetType)
    {
        switch (kind)
        {
            case "fifo":
                MakePipe(path);
                break;
            case "dev-zero-link":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "dev-urandom-link":
                File.CreateSymbolicLink(path, "/dev/urandom");
                break;
            case "oversize":
                // Valid JSON of the right shape, so only its size can refuse it.
                File.WriteAllText(path, $$"""{ "type": "{{assetType}}", "value": { "padding": "{{new string('x', oversizeBytes)}}" } }""");
                break;
            case "directory":
                Directory.CreateDirectory(path);
                break;
            case "link-loop":
                File.CreateSymbolicLink(path, path);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such case");
        }
    }

    /// <summary>
    /// Runs <paramref name="read"/> on a thread of its own and answers its result, or throws when it does not end
    /// within <see cref="ReadLimit"/>; a reader stuck opening the pipe at <paramref name="fifo"/> is then let go.
    /// </summary>
    public static T Within<T>(Func<T> read, string? fifo = null)
    {
        var task = Task.Factory.StartNew(read, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        if (task.Wait(ReadLimit))
        {
            return task.Result;
        }

        if (fifo is not null && File.Exists(fifo))
        {
            // Opening the other end lets the stuck open return; closing it gives the reader an end of file.
            _ = Task.Run(() => new FileStream(fifo, FileMode.Open, FileAccess.Write).Dispose());
        }

        throw new TimeoutException($"The read did not end within {ReadLimit.TotalSeconds} s.");
    }
}
