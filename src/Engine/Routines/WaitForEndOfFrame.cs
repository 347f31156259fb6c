namespace CashRoute.Engine.Routines;

/// <summary>Yielded by a routine to resume after this frame's drawing and GUI.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>A shared instance; the wait has no state.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}
