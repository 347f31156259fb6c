/*
 * Turns the colliders of a link into Jitter2 shapes and gives the body its pose, mass and inertia.
 * RebuildLink drops the old shapes, settles the centre of mass, builds shapes placed around it,
 * then positions the body. Shape changes preserve Jitter2's mass data, so ApplyMass sets it
 * explicitly at the end. The shape owner table filled here lets contact code get from a shape id
 * to its collider.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace CashRoute.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<RigidBodyShape> _shapeBuffer = [];

    private void RemoveShapes(Collider c, BodyLink link)
    {
        if (c.Shapes.Count == 0)
        {
            return;
        }

        foreach (var s in c.Shapes)
        {
            _shapeOwners.Remove(s.ShapeId);
        }

        // Needs the collider's list still filled, so the list is cleared only afterwards.
        link.Body.RemoveShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
        c.Shapes.Clear();
    }

    /// <summary>Rebuilds a body's shapes from its colliders' current placement, then its pose and mass.</summary>
    private void RebuildLink(BodyLink link)
    {
        foreach (var c in link.Colliders)
        {
            RemoveShapes(c, link);
        }

        var framePosition = link.Frame.Position;
        var frameRotation = link.Frame.Rotation;
        // Settled before any shape is built, because Placement hands this value to each collider.
        // An explicit centre wins over the computed one.
        link.CenterOfMass = link.Owner is null ? Vector3.Zero : link.Owner.ExplicitCenterOfMass ?? VolumeCenter(link, framePosition, frameRotation);
        _shapeBuffer.Clear();
        foreach (var c in link.Colliders)
        {
            c.BuildShapes(Placement(link, c, framePosition, frameRotation), c.Shapes);
            foreach (var s in c.Shapes)
            {
                _shapeOwners[s.ShapeId] = c;
                _shapeBuffer.Add(s);
            }
        }

        if (_shapeBuffer.Count > 0)
        {
            link.Body.AddShapes(_shapeBuffer, MassInertiaUpdateMode.Preserve);
        }

        link.Body.Position = link.BodyPosition(framePosition, frameRotation).ToJitter();
        link.Body.Orientation = frameRotation.ToJitter();
        link.RememberFramePose();
        if (!link.IsStatic)
        {
            ApplyMass(link);
        }
    }

    /// <summary>
    /// Gives the collider's pose in the frame's axes: with an unrotated frame at x = 10, a collider
    /// at x = 12 gets offset 2. Mirrored scales count by their size, so -2 becomes 2.
    /// </summary>
    private static ColliderPlacement Placement(BodyLink link, Collider c, Vector3 framePosition, Quaternion frameRotation)
    {
        var inverse = Quaternion.Conjugate(frameRotation);
        var offset = Vector3.Transform(c.Transform.Position - framePosition, inverse);
        var rotation = Quaternion.Normalize(inverse * c.Transform.Rotation);
        return new ColliderPlacement(offset, rotation, Vector3.Abs(c.Transform.WorldScale), link.CenterOfMass);
    }

    /// <summary>
    /// Averages collider centres weighted by solid volume: volumes 1 at x = 0 and 3 at x = 4 give
    /// 12 / 4 = 3. Without solid volume the centre is the frame's origin.
    /// </summary>
    private static Vector3 VolumeCenter(BodyLink link, Vector3 framePosition, Quaternion frameRotation)
    {
        var weighted = Vector3.Zero;
        var total = 0f;
        foreach (var c in link.Colliders)
        {
            // The link may still hold the centre from an earlier build, so it is zeroed here to
            // measure from the frame's origin.
            var placement = Placement(link, c, framePosition, frameRotation) with { CenterOfMass = Vector3.Zero };
            var volume = c.SolidVolume(placement);
            weighted += placement.ToFrame(c.LocalCenter) * volume;
            total += volume;
        }

        return total > 1e-9f ? weighted / total : Vector3.Zero;
    }

    /// <summary>Spreads the body's mass over its solid shapes by volume; inertia is about the centre of mass.</summary>
    private static void ApplyMass(BodyLink link)
    {
        var mass = link.Owner!.Mass;
        var inertia = JSymmetricMatrix.Zero;
        var unitMass = 0f;
        foreach (var c in link.Colliders)
        {
            if (c.IsTrigger)
            {
                continue;
            }

            foreach (var s in c.Shapes)
            {
                if (s is ColliderShape)
                {
                    s.CalculateMassInertia(out var shapeInertia, out _, out var shapeMass);
                    inertia = JSymmetricMatrix.Add(inertia, shapeInertia);
                    unitMass += shapeMass;
                }
            }
        }

        // Scales the summed inertia to the real mass: shapes totalling 8 on a body of mass 4 give
        // a factor of 0.5. With no solid shapes, a diagonal of a tenth of the mass keeps the
        // inertia above zero.
        inertia = unitMass > 1e-9f
            ? JSymmetricMatrix.Multiply(inertia, mass / unitMass)
            : JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 0.1f * mass);
        link.Body.SetMassInertia(inertia, mass, setAsInverse: false);
    }
}
