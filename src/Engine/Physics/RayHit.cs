using System.Numerics;

namespace CashRoute.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
/// <param name="Collider">The collider hit.</param>
/// <param name="Point">The hit point in the world.</param>
/// <param name="Normal">The surface normal there (zero when the ray started inside the collider).</param>
/// <param name="Distance">The distance from the ray's origin to the hit point.</param>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The body the hit collider belongs to, or null for a static collider.</summary>
    public PhysicsBody? PhysicsBody => Collider.AttachedBody;

    /// <summary>The hit collider's transform.</summary>
    public Transform Transform => Collider.Transform;
}
