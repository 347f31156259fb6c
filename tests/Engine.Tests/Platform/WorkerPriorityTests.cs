using CashRoute.Engine.Platform;

namespace CashRoute.Engine.Tests.Platform;

/// <summary>
/// A lowered worker really yields on Linux, where the runtime leaves <see cref="ThreadPriority"/> unapplied: the
/// thread itself gets the nice value, and no other thread of the process does.
/// </summary>
public sealed class WorkerPriorityTests
{
    [Fact]
    public void LowerCurrentThread_OnLinux_NicesThatThreadAlone()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var before = NiceOfThisThread();
        (bool Lowered, int Nice) worker = default;
        var thread = new Thread(() => worker = (WorkerPriority.LowerCurrentThread(), NiceOfThisThread()));
        thread.Start();
        thread.Join();

        Assert.True(worker.Lowered);
        Assert.Equal(Math.Max(before, WorkerPriority.LinuxNice), worker.Nice);
        Assert.Equal(before, NiceOfThisThread());
    }

    // The nice value is the 19th field of the thread's stat line, the 17th after the command name's closing bracket.
    private static int NiceOfThisThread()
    {
        var stat = File.ReadAllText("/proc/thread-self/stat");
        return int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[16], System.Globalization.CultureInfo.InvariantCulture);
    }
}
