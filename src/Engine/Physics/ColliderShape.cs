using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace CashRoute.Engine.Physics;

/// <summary>A convex primitive placed, turned and scaled within its body's frame (centre of mass at the origin).</summary>
internal sealed class ColliderShape(Collider owner, RigidBodyShape primitive, JVector translation, JMatrix transform)
    : TransformedShape(primitive, translation, transform), IColliderShape
{
    public Collider Owner { get; } = owner;
}
