namespace CashRoute.Engine.Physics;

/// <summary>
/// Base of the colliders the physics system reports contacts for. A trigger collider never blocks and
/// reports enter and exit instead of collisions.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>True for a trigger volume.</summary>
    public bool IsTrigger { get; set; }
}
