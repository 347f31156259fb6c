using System.Runtime.ExceptionServices;

namespace CashRoute.Game.Tests.Support;

/// <summary>Runs test bodies on threads of their own, each starting with no world, and rethrows the first failure.</summary>
public static class Threads
{
    /// <summary>Runs <paramref name="body"/> once per thread, given the thread's index, and waits for all.</summary>
    public static void Run(int count, Action<int> body)
    {
        var failures = new ExceptionDispatchInfo?[count];
        var threads = Enumerable.Range(0, count).Select(i => new Thread(() =>
        {
            try
            {
                body(i);
            }
            catch (Exception ex)
            {
                failures[i] = ExceptionDispatchInfo.Capture(ex);
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        failures.FirstOrDefault(f => f is not null)?.Throw();
    }

    /// <summary>
    /// Runs <paramref name="body"/> on each thread with a barrier they meet at; a thread that fails leaves the
    /// barrier, so the others go on and the failure is reported instead of a hang.
    /// </summary>
    public static void RunSideBySide(int count, Action<int, Barrier> body)
    {
        using var barrier = new Barrier(count);
        Run(count, i =>
        {
            try
            {
                body(i, barrier);
            }
            catch
            {
                barrier.RemoveParticipant();
                throw;
            }
        });
    }
}
