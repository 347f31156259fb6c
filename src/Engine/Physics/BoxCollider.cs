using System.Numerics;
using Jitter2.Collision.Shapes;

namespace CashRoute.Engine.Physics;

/// <summary>A box, <see cref="Size"/> across, centred on <see cref="Center"/>; both scale with the object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    /// <summary>The box's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>The box's full extents along the object's local axes, before scaling.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override Vector3 LocalCenter => _center;

    internal override float SolidVolume(in ColliderPlacement placement) =>
        IsTrigger ? 0f : Positive(_size.X) * Positive(_size.Y) * Positive(_size.Z) * placement.VolumeScale;

    internal override RigidBodyShape CreatePrimitive() => new BoxShape(Positive(_size.X), Positive(_size.Y), Positive(_size.Z));
}
