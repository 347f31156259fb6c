using System.Numerics;

namespace CashRoute.Engine.Physics;

/// <summary>What a component learns when a solid contact begins.</summary>
/// <param name="Collider">The other object's collider.</param>
/// <param name="RelativeVelocity">
/// Velocity of the receiving side's body minus the other body's, at the contact point, as they were at the
/// start of the fixed step in which the contact began (before the contact slowed them). Static colliders
/// count as still. Its length is the impact speed.
/// </param>
public sealed record Collision(Collider Collider, Vector3 RelativeVelocity)
{
    /// <summary>The other collider's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The other collider's body, or null when it is static.</summary>
    public PhysicsBody? PhysicsBody => Collider.AttachedBody;

    /// <summary>A point of the contact in the world.</summary>
    public Vector3 Point { get; init; }

    /// <summary>The contact normal, pointing from the other collider towards the receiving one.</summary>
    public Vector3 Normal { get; init; }
}
