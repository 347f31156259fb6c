using System.Collections.Concurrent;

namespace CashRoute.Engine;

public sealed partial class World
{
    private readonly ConcurrentQueue<Action> _posted = new();

    /// <summary>
    /// Queues work for the world's thread; callable from any thread. It runs in the next frame right after the
    /// input poll, before the first runs, in posting order; work posted by posted work waits for the frame
    /// after. An exception is logged and the next item runs. Work posted after disposal never runs.
    /// </summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _posted.Enqueue(work);
    }

    private void RunPosted()
    {
        if (_posted.IsEmpty)
        {
            return;
        }

        // Only what was there when the frame got here, so work that posts more cannot hold the frame.
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--)
        {
            try
            {
                work();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "Posted work");
            }
        }
    }
}
