namespace CashRoute.Engine;

/// <summary>A system stepped at the fixed physics rate (physics); it raises its contact hooks after each step.</summary>
public interface IFixedStepSystem
{
    /// <summary>Advances by one fixed step of game seconds; called on the main thread.</summary>
    void Step(float fixedDeltaTime);
}
