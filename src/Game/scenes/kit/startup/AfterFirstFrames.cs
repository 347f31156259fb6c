namespace CashRoute.Game.Scenes.Kit.Startup;

/// <summary>
/// Holds work that the start's first frames do not need until they are over. A busy worker next to the window's
/// opening and the first frames (the sounds' making, which streams through megabytes of memory) slows them by
/// several milliseconds, on any number of processors. Open unless held: a run that never holds (headless,
/// tests) never waits.
/// </summary>
public static class AfterFirstFrames
{
    private static readonly ManualResetEventSlim Opened = new(initialState: true);

    /// <summary>Holds back whoever calls <see cref="WaitUntilOpen"/>; call before the start's workers begin.</summary>
    public static void Hold() => Opened.Reset();

    /// <summary>Lets the held work go, now and for every later caller; call once the first frames are over.</summary>
    public static void Open() => Opened.Set();

    /// <summary>Returns once the hold is open (at once when there is none); for workers, never a frame.</summary>
    public static void WaitUntilOpen() => Opened.Wait();
}
