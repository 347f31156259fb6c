using System.Numerics;
using Jitter2.LinearMath;

namespace CashRoute.Engine.Physics;

/// <summary>Where a collider's object sits in its body's frame, and the body's centre of mass there.</summary>
/// <param name="Offset">The collider object's origin in the frame's unscaled axes.</param>
/// <param name="Rotation">The collider object's rotation relative to the frame.</param>
/// <param name="Scale">The collider object's lossy scale (absolute).</param>
/// <param name="CenterOfMass">The body's centre of mass in the frame.</param>
internal readonly record struct ColliderPlacement(Vector3 Offset, Quaternion Rotation, Vector3 Scale, Vector3 CenterOfMass)
{
    /// <summary>A point given in the collider object's local space, in the frame.</summary>
    public Vector3 ToFrame(Vector3 local) => Offset + Vector3.Transform(local * Scale, Rotation);

    /// <summary>A point given in the collider object's local space, relative to the centre of mass.</summary>
    public JVector ToBody(Vector3 local) => (ToFrame(local) - CenterOfMass).ToJitter();

    /// <summary>The collider object's rotation and scale as one linear map.</summary>
    public JMatrix Linear => JitterConvert.RotationScale(Rotation, Scale);

    /// <summary>The product of the scale's axes: how much it grows volumes.</summary>
    public float VolumeScale => Scale.X * Scale.Y * Scale.Z;
}
