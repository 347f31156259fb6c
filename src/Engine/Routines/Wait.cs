namespace CashRoute.Engine.Routines;

/// <summary>What a routine can yield to wait: <c>yield return Wait.GameSeconds(2f);</c>. Yielding null waits one frame.</summary>
public static class Wait
{
    /// <summary>Resumes once this many game seconds have passed; paused time does not count.</summary>
    public static GameSecondsWait GameSeconds(float seconds) => new(seconds);

    /// <summary>Resumes after this frame's drawing and GUI.</summary>
    public static FrameEndWait FrameEnd => FrameEndWait.Instance;

    /// <summary>Resumes in the first frame the condition holds, checked once a frame.</summary>
    public static ConditionWait Until(Func<bool> condition) => new(condition);
}
