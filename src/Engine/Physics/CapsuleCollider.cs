using Jitter2.Collision.Shapes;

namespace CashRoute.Engine.Physics;

/// <summary>An upright capsule along the object's local Y axis: its height counts the caps, never less than twice the radius.</summary>
public sealed class CapsuleCollider : UprightCollider
{
    private float SafeRadius => Positive(Radius);

    private float Length => MathF.Max(0f, Height - (2f * SafeRadius));

    internal override float SolidVolume(in ColliderPlacement placement) =>
        IsTrigger ? 0f : ((MathF.PI * SafeRadius * SafeRadius * Length) + (4f / 3f * MathF.PI * MathF.Pow(SafeRadius, 3))) * placement.VolumeScale;

    internal override RigidBodyShape CreatePrimitive() => new CapsuleShape(SafeRadius, Length);
}
