using System.Runtime;

namespace CashRoute;

/// <summary>
/// Keeps background collections off the start. The run's first background collection stops every managed thread
/// for ~17 ms while it sets itself up, and at the start that falls on the making of the world, which the first
/// frame waits for; the start's heap is small, so a full collection there is quicker done in one go. From
/// <see cref="Release"/> on, collections run as the runtime is set up to, in the background for the frames.
/// </summary>
internal static class StartupCollections
{
    private static GCLatencyMode? _before;

    /// <summary>Has full collections done in one go; call once, first thing.</summary>
    public static void Hold()
    {
        _before = GCSettings.LatencyMode;
        GCSettings.LatencyMode = GCLatencyMode.Batch;
    }

    /// <summary>Lets collections run as before from now on; call when the first frame is about to be drawn.</summary>
    public static void Release()
    {
        if (_before is { } mode)
        {
            GCSettings.LatencyMode = mode;
            _before = null;
        }
    }
}
