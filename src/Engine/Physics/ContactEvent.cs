namespace CashRoute.Engine.Physics;

/// <summary>
/// A hook to raise after the step: the receiving collider and its generation then, the objects that hear
/// it (the collider's own, and the object of the body it was on; either none when another of that object's
/// colliders already counts for the pair), and about whom.
/// </summary>
internal readonly record struct ContactEvent(HookCall Hook, Collider Self, int SelfGeneration, SceneObject? SelfObject, SceneObject? SelfBody, Collider Other, Collision? Collision)
{
    /// <summary>
    /// Whether the receiving side still wants the hook. Only its own state counts, never the other side's.
    /// An enter or a collision is dropped once the receiving collider left the simulation (or left and came
    /// back) after it was found; an exit always goes out, so every delivered enter gets its exit.
    /// </summary>
    public bool StillWanted =>
        Hook == HookCall.OnTriggerLeft || (Self.Link is not null && Self.Generation == SelfGeneration);
}
