/*
 * Checks that ContinueWithOnMainThread runs a continuation inside a frame of the given world, on
 * the thread that steps it. The tests attach a continuation, step a HeadlessRunner by hand and
 * look at what was recorded and how the returned task ended. They cover tasks already ended, a
 * real fetch in the background, a world that is gone before its next frame, and a continuation
 * that throws.
 */
using CashRoute.Engine;
using CashRoute.Engine.Hosting;
using CashRoute.Packages.RemoteConfig;

namespace CashRoute.Packages.Tests.RemoteConfig;

public sealed class MainThreadTasksTests
{
    /// <summary>
    /// Each case holds a function, so its task is made inside the test that uses it.
    /// </summary>
    public static TheoryData<string, Func<Task>, TaskStatus> Endings => new()
    {
        { "completed", () => Task.CompletedTask, TaskStatus.RanToCompletion },
        { "failed", () => Task.FromException(new InvalidOperationException()), TaskStatus.Faulted },
        { "cancelled", () => Task.FromCanceled(new CancellationToken(true)), TaskStatus.Canceled },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void ContinueWithOnMainThread_WhenTheTaskHasEnded_RunsInTheWorldsNextFrameWithTheTask(string what, Func<Task> ended, TaskStatus status)
    {
        using var runner = new HeadlessRunner();
        var ran = new List<(int Thread, World? Current, TaskStatus Status)>();

        var after = ended().ContinueWithOnMainThread(runner.World, t => ran.Add((Environment.CurrentManagedThreadId, World.Current, t.Status)));

        Assert.True(ran.Count == 0, what); // Not inline: only in a frame.
        runner.Step();
        // One comparison covers four things: the continuation ran once, on this thread, with this
        // world current, and was given the ended task.
        Assert.Equal([(Environment.CurrentManagedThreadId, runner.World, status)], ran);
        // The returned task tells how the continuation went, so it succeeds even where the first
        // task failed or was cancelled.
        Assert.True(after.IsCompletedSuccessfully);
    }

    [Fact]
    public void ContinueWithOnMainThread_ForAFetchInTheBackground_RunsOnTheSteppingThread()
    {
        using var rig = new ClientRig();
        using var runner = new HeadlessRunner();
        var ran = new List<(int Thread, World? Current, TaskStatus Status)>();

        var after = rig.Client.FetchAsync(TimeSpan.Zero)
            .ContinueWithOnMainThread(runner.World, t => ran.Add((Environment.CurrentManagedThreadId, World.Current, t.Status)));
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // The fetch ends on its own time, so frames are stepped until the continuation shows up.
        // Past the deadline the list is still empty and the comparison below fails, so the test
        // cannot hang.
        while (ran.Count == 0 && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
            runner.Step();
        }

        Assert.Equal([(Environment.CurrentManagedThreadId, runner.World, TaskStatus.RanToCompletion)], ran);
        Assert.True(after.IsCompletedSuccessfully);
    }

    // A world that ends (a quit, a restart) before its next frame never runs the continuation: the fetch's
    // failure must not come back as an unobserved task when the collector finds it.
    [Fact]
    public void ContinueWithOnMainThread_WhenTheWorldEndsFirst_LeavesNoFailureUnobserved()
    {
        var unobserved = 0;
        void Count(object? sender, UnobservedTaskExceptionEventArgs e)
        {
            // The event is shared by the whole process, so failures left by other tests are told
            // apart by the private exception type.
            if (e.Exception.InnerException is FetchLeftBehind)
            {
                Interlocked.Increment(ref unobserved);
            }
        }

        TaskScheduler.UnobservedTaskException += Count;
        try
        {
            ContinueOnAnEndedWorld();
            // An unobserved failure is raised by a finalizer: the collection finds the dropped
            // task, and the wait lets the finalizers finish before the count is read.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            Assert.Equal(0, unobserved);
        }
        finally
        {
            TaskScheduler.UnobservedTaskException -= Count;
        }
    }

    [Fact]
    public void ContinueWithOnMainThread_WhenTheContinuationThrows_TheAnswerFailsAndTheFrameGoesOn()
    {
        using var runner = new HeadlessRunner();

        var after = Task.CompletedTask.ContinueWithOnMainThread(runner.World, _ => throw new InvalidOperationException("boom"));
        runner.Step();

        Assert.IsType<InvalidOperationException>(after.Exception?.InnerException);
        // A second step shows that the runner still works after the throw.
        runner.Step();
    }

    /// <summary>
    /// Without inlining, the task's references go when this method returns. Inlined, they might
    /// outlive the collection in the caller, and the test would pass without having checked
    /// anything.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void ContinueOnAnEndedWorld()
    {
        var runner = new HeadlessRunner();
        runner.Dispose();
        _ = Task.FromException(new FetchLeftBehind()).ContinueWithOnMainThread(runner.World, _ => { });
    }

    private sealed class FetchLeftBehind : Exception;
}
