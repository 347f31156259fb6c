namespace CashRoute.Engine.Routines;

/// <summary>What a routine is waiting for; also names the two phases that resume routines.</summary>
internal enum WaitKind
{
    Frame,
    Seconds,
    EndOfFrame,
    Condition,
    Routine,
}
