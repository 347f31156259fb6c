/*
 * Supplies a cylinder's Jitter2 shape, and its volume for weighing the centre of mass.
 */
using Jitter2.Collision.Shapes;

namespace CashRoute.Engine.Physics;

/// <summary>An upright cylinder along the object's local Y axis.</summary>
public sealed class CylinderCollider : UprightCollider
{
    /// <summary>
    /// Radius 1 and height 2 at unit scale give about 6.28; triggers add nothing.
    /// </summary>
    internal override float SolidVolume(in ColliderPlacement placement) =>
        IsTrigger ? 0f : MathF.PI * Positive(Radius) * Positive(Radius) * Positive(Height) * placement.VolumeScale;

    internal override RigidBodyShape CreatePrimitive() => new CylinderShape(Positive(Height), Positive(Radius));
}
