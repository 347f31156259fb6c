using System.Numerics;
using Jitter2.Collision.Shapes;

namespace CashRoute.Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Center"/>; an unevenly scaled object stretches it.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;

    /// <summary>The sphere's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>The radius before scaling.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    internal override Vector3 LocalCenter => _center;

    internal override float SolidVolume(in ColliderPlacement placement) =>
        IsTrigger ? 0f : 4f / 3f * MathF.PI * MathF.Pow(Positive(_radius), 3) * placement.VolumeScale;

    internal override RigidBodyShape CreatePrimitive() => new SphereShape(Positive(_radius));
}
