namespace CashRoute.Engine.Routines;

/// <summary>Yielded by a routine to resume after this frame's drawing and GUI.</summary>
public sealed class FrameEndWait
{
    /// <summary>A shared instance; the wait has no state.</summary>
    public static readonly FrameEndWait Instance = new();
}
