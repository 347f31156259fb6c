using CashRoute.Engine;

namespace CashRoute.Packages.RemoteConfig;

/// <summary>Runs a continuation on a world's thread, in its next frame, once a task has ended.</summary>
public static class MainThreadTasks
{
    /// <summary>
    /// When <paramref name="task"/> ends (completed, failed or cancelled), posts <paramref name="continuation"/>
    /// to <paramref name="world"/>. The answer ends once the continuation has run there, failing if it threw.
    /// It never ends if the world is disposed first.
    /// </summary>
    public static Task ContinueWithOnMainThread(this Task task, World world, Action<Task> continuation)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(continuation);
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void Run(Task ended)
        {
            try
            {
                continuation(ended);
                done.SetResult();
            }
            catch (Exception ex)
            {
                done.SetException(ex);
                throw; // The world logs it like any posted work.
            }
        }

        task.ContinueWith(
            ended =>
            {
                // Seen here, whatever the world does with the work: one that has ended drops it, and a failure
                // nobody looked at would be reported again, long after, as unobserved.
                _ = ended.Exception;
                world.Post(() => Run(ended));
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return done.Task;
    }

    /// <summary>The same for a task with a result.</summary>
    public static Task ContinueWithOnMainThread<T>(this Task<T> task, World world, Action<Task<T>> continuation)
    {
        ArgumentNullException.ThrowIfNull(continuation);
        return ContinueWithOnMainThread((Task)task, world, ended => continuation((Task<T>)ended));
    }
}
