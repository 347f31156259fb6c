namespace CashRoute.Engine.Physics;

/// <summary>Two colliders in a fixed order (lower id first), as a key for overlaps and contacts.</summary>
internal readonly record struct ColliderPair(int First, int Second)
{
    public static ColliderPair Of(Collider a, Collider b) =>
        a.PhysicsId < b.PhysicsId ? new(a.PhysicsId, b.PhysicsId) : new(b.PhysicsId, a.PhysicsId);

    public bool Involves(Collider c) => First == c.PhysicsId || Second == c.PhysicsId;
}
