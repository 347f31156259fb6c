using System.Runtime.InteropServices;

namespace CashRoute.Engine.Platform;

/// <summary>
/// Lowers a worker thread's share of the processor, for work that must not hold up the threads a frame waits on
/// (the window's, the world's). The runtime does not apply <see cref="ThreadPriority"/> on Linux; there each
/// thread has a nice value of its own, which an unprivileged process may raise (never lower again), so only
/// threads that end with their work should be lowered.
/// </summary>
public static partial class WorkerPriority
{
    /// <summary>The nice value a lowered thread gets on Linux: it runs when a processor is free, and yields when none is.</summary>
    public const int LinuxNice = 10;

    private const int PrioProcess = 0;

    /// <summary>Lowers the calling thread; false when the system refused.</summary>
    public static bool LowerCurrentThread()
    {
        if (!OperatingSystem.IsLinux())
        {
            Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
            return true;
        }

        // PRIO_PROCESS with a thread's id names that one thread on Linux. A thread already nicer is left alone:
        // making it less nice again is not the process's to do.
        var thread = GetThreadId();
        Marshal.SetLastPInvokeError(0);
        var now = GetPriority(PrioProcess, thread);
        if (Marshal.GetLastPInvokeError() == 0 && now >= LinuxNice)
        {
            return true;
        }

        return SetPriority(PrioProcess, thread, LinuxNice) == 0;
    }

    /// <summary>
    /// Runs <paramref name="work"/> on a lowered thread of its own named <paramref name="name"/>, which ends with
    /// it; the task ends when the work does, with its exception if it threw.
    /// </summary>
    public static Task RunLowered(string name, Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        new Thread(() =>
        {
            try
            {
                _ = LowerCurrentThread();
                work();
                done.SetResult();
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        })
        { IsBackground = true, Name = name }.Start();
        return done.Task;
    }

    [LibraryImport("libc", EntryPoint = "setpriority", SetLastError = true)]
    private static partial int SetPriority(int which, int who, int prio);

    [LibraryImport("libc", EntryPoint = "getpriority", SetLastError = true)]
    private static partial int GetPriority(int which, int who);

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int GetThreadId();
}
