using System.Numerics;
using Jitter2.Collision.Shapes;

namespace CashRoute.Engine.Physics;

/// <summary>An upright cylinder along the object's local Y axis, <see cref="Height"/> tall.</summary>
public sealed class CylinderCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;

    /// <summary>The cylinder's centre in the object's local space.</summary>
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

    /// <summary>The height before scaling.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeChanged();
        }
    }

    internal override Vector3 LocalCenter => _center;

    internal override float SolidVolume(in ColliderPlacement placement) =>
        IsTrigger ? 0f : MathF.PI * Positive(_radius) * Positive(_radius) * Positive(_height) * placement.VolumeScale;

    internal override RigidBodyShape CreatePrimitive() => new CylinderShape(Positive(_height), Positive(_radius));
}
