/*
 * Checks work posted to the world: it runs on the thread that steps, in posting order, after input
 * is polled and before first runs. Work posted by posted work waits for the next frame, and an
 * item that throws is logged without stopping the items or hooks after it. The tests queue
 * closures with World.Post, step the world, and read what the closures added to a list.
 */
using CashRoute.Engine.Input;
using CashRoute.Engine.Tests.Support;

namespace CashRoute.Engine.Tests.Core;

public class WorldPostTests
{
    [Fact]
    public async Task Post_FromABackgroundThread_RunsEveryItemOnTheSteppingThreadInPostingOrder()
    {
        const int count = 500;
        using var w = new TestWorld();
        var ran = new List<(int Index, int Thread)>();

        var poster = Task.Run(() =>
        {
            for (var i = 0; i < count; i++)
            {
                // A for loop shares one variable among its closures, so each item needs its own
                // copy to report the right index.
                var index = i;
                w.World.Post(() => ran.Add((index, Environment.CurrentManagedThreadId)));
            }
        });
        // Frames go on while the other thread posts, however late a busy machine starts it; a bound on frames
        // alone could run out before the poster had begun.
        while (!poster.IsCompleted)
        {
            w.Step();
        }

        // The task is already complete, so this does not yield and the test stays on the stepping
        // thread, which the last assertion relies on. It would rethrow a failure of the poster.
        await poster;
        // Items posted after the loop's last step are still queued and need further frames.
        var allRan = w.Runner.StepUntil(() => ran.Count == count);

        Assert.True(allRan);
        Assert.Equal(Enumerable.Range(0, count), ran.Select(r => r.Index));
        Assert.All(ran, r => Assert.Equal(Environment.CurrentManagedThreadId, r.Thread));
    }

    [Fact]
    public void Post_WhenWorkIsQueued_RunsAfterTheInputPollBeforeFirstRunsAndWorkItPostsWaitsAFrame()
    {
        using var w = new TestWorld();
        w.Record(w.Object("A"));
        w.Runner.Keys.Press(Key.Space);
        w.World.Post(() =>
        {
            w.Calls.Add($"posted, space down {w.World.Input.WentDown(Key.Space)}");
            w.World.Post(() => w.Calls.Add("posted by posted"));
        });

        // Clears A's created and enabled calls. The posted closure has not run yet, as its entry
        // is expected afterwards.
        w.Calls.Clear();
        w.Step();
        w.Calls.Add("|");
        w.Step();

        Assert.Equal(
            ["posted, space down True", "A.OnFirstFrame", "A.OnFrame", "|", "posted by posted", "A.OnFrame"],
            w.Calls.Where(c => !c.EndsWith(".OnLateFrame", StringComparison.Ordinal) && !c.EndsWith(".OnImmediateGui", StringComparison.Ordinal)));
    }

    [Fact]
    public void Post_WhenAnItemThrows_LogsItAndRunsTheRestAndTheFrame()
    {
        using var w = new TestWorld();
        w.Record(w.Object("A"));
        w.World.Post(() => throw new InvalidOperationException("remote reply broken"));
        w.World.Post(() => w.Calls.Add("second"));
        w.Calls.Clear();

        w.Step();

        Assert.Equal(["second", "A.OnFirstFrame", "A.OnFrame"], w.Calls.Take(3));
        Assert.Contains(w.LogLines.Messages, m => m.Contains("remote reply broken", StringComparison.Ordinal) && m.Contains("Posted work", StringComparison.Ordinal));
    }
}
