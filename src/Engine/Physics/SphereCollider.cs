using Jitter2.Collision.Shapes;

namespace CashRoute.Engine.Physics;

/// <summary>A sphere of <see cref="RoundCollider.Radius"/> around its centre; an unevenly scaled object stretches it.</summary>
public sealed class SphereCollider : RoundCollider
{
    internal override float SolidVolume(in ColliderPlacement placement) =>
        IsTrigger ? 0f : 4f / 3f * MathF.PI * MathF.Pow(Positive(Radius), 3) * placement.VolumeScale;

    internal override RigidBodyShape CreatePrimitive() => new SphereShape(Positive(Radius));
}
