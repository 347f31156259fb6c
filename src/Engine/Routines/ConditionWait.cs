namespace CashRoute.Engine.Routines;

/// <summary>Yielded by a routine to resume in the first frame the condition holds (checked once a frame).</summary>
public sealed class ConditionWait(Func<bool> condition)
{
    /// <summary>The condition to wait for.</summary>
    public Func<bool> Condition { get; } = condition;
}
