using System.Numerics;

namespace CashRoute.Engine.Physics;

/// <summary>What a component learns when a solid contact begins.</summary>
/// <param name="Collider">The other object's collider.</param>
/// <param name="RelativeVelocity">The two bodies' velocity relative to each other at impact.</param>
public sealed record Collision(Collider Collider, Vector3 RelativeVelocity)
{
    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;
}
