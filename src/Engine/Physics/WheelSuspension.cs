using System.Numerics;

namespace CashRoute.Engine.Physics;

/// <summary>
/// A ray-cast wheel for a vehicle, on a child of the vehicle's <see cref="PhysicsBody"/>. Its transform is the
/// suspension's top; each fixed step it looks down along its up axis for ground, pushes the body up with a
/// spring and damper, and applies tyre forces at the contact point: drive and brake along the tyre, grip
/// across it, both up to a friction limit beyond which the tyre slides. It is not a shape: nothing collides
/// with it and it raises no hooks. Positive <see cref="SteeringAngle"/> steers right.
/// </summary>
public sealed partial class WheelSuspension : Collider
{
    /// <summary>The suspension's top in the object's local space.</summary>
    public Vector3 MountPoint { get; set; }

    /// <summary>The tyre radius, metres.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The wheel's mass, kilograms; only its spin uses it.</summary>
    public float Mass { get; set; } = 20f;

    /// <summary>The spring's rest length: how far below its top the wheel hangs when nothing pushes it.</summary>
    public float SuspensionTravel { get; set; } = 0.3f;

    /// <summary>Spring rate, newtons per metre of compression.</summary>
    public float SpringRate { get; set; } = 35000f;

    /// <summary>Damper rate, newtons per metre per second of compression speed.</summary>
    public float DamperRate { get; set; } = 4500f;

    /// <summary>Drive torque on the wheel, newton metres; negative drives backwards.</summary>
    public float DriveTorque { get; set; }

    /// <summary>Brake torque, newton metres; it slows the wheel whichever way it turns.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Steering angle in degrees about the wheel's up axis; positive turns right.</summary>
    public float SteeringAngle { get; set; }

    /// <summary>Rolling resistance as a fraction of the wheel's load.</summary>
    public float RollingResistance { get; set; } = 0.015f;

    /// <summary>Grip along the rolling direction.</summary>
    public TyreGrip LengthwiseGrip { get; set; } = TyreGrip.Lengthwise;

    /// <summary>Grip across the rolling direction.</summary>
    public TyreGrip SidewaysGrip { get; set; } = TyreGrip.Sideways;

    /// <summary>True when the wheel touched ground in the last fixed step.</summary>
    public bool TouchesGround => _grounded;

    /// <summary>The wheel's spin in revolutions per minute; positive rolls forward.</summary>
    public float RevolutionsPerMinute => _spinSpeed * 60f / (2f * MathF.PI);

    internal override bool HasShapes => false;

    /// <summary>What the wheel touched in the last fixed step; false when it is in the air.</summary>
    public bool TryGetContact(out WheelContact hit)
    {
        hit = _hit;
        return _grounded;
    }

    /// <summary>Where to draw the wheel: its centre after the suspension, turned by steering and spin.</summary>
    public void GetWheelPose(out Vector3 position, out Quaternion rotation)
    {
        var up = Transform.Up;
        var travel = _grounded ? Math.Clamp(_hitDistance - Radius, 0f, SuspensionTravel) : SuspensionTravel;
        position = Transform.LocalToWorldPoint(MountPoint) - (up * travel);
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -SteeringAngle * (MathF.PI / 180f));
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -_spinAngle);
        rotation = Quaternion.Normalize(Transform.Rotation * steer * spin);
    }
}
