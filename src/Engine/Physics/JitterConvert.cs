using System.Numerics;
using Jitter2.LinearMath;

namespace CashRoute.Engine.Physics;

/// <summary>Converts between the engine's System.Numerics types and Jitter2's; both are right-handed, Y up.</summary>
internal static class JitterConvert
{
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>The linear map rotation · scale, as Jitter2 applies it to column vectors.</summary>
    public static JMatrix RotationScale(Quaternion rotation, Vector3 scale) =>
        JMatrix.Multiply(JMatrix.CreateFromQuaternion(rotation.ToJitter()), JMatrix.CreateScale(scale.X, scale.Y, scale.Z));
}
