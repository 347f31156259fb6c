using System.Numerics;
using Jitter2.Collision.Shapes;

namespace CashRoute.Engine.Physics;

/// <summary>An upright capsule along the object's local Y axis: <see cref="Height"/> tall in all, caps included.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;

    /// <summary>The capsule's centre in the object's local space.</summary>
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

    /// <summary>The full height from cap to cap before scaling; never less than twice the radius.</summary>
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

    private float Radius1 => Positive(_radius);

    private float Length => MathF.Max(0f, _height - (2f * Radius1));

    internal override float SolidVolume(in ColliderPlacement placement) =>
        IsTrigger ? 0f : ((MathF.PI * Radius1 * Radius1 * Length) + (4f / 3f * MathF.PI * MathF.Pow(Radius1, 3))) * placement.VolumeScale;

    internal override RigidBodyShape CreatePrimitive() => new CapsuleShape(Radius1, Length);
}
