namespace CashRoute.Engine.Physics;

/// <summary>A hook to raise after the step: who gets it, about whom, and the colliders' generations then.</summary>
internal readonly record struct ContactEvent(HookCall Hook, Collider Self, int SelfGeneration, Collider Other, int OtherGeneration, Collision? Collision)
{
    /// <summary>False once either collider left the simulation (or left and came back) after the event was found.</summary>
    public bool StillValid =>
        Self.Link is not null && Other.Link is not null && Self.Generation == SelfGeneration && Other.Generation == OtherGeneration;
}
