using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace CashRoute.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<RigidBodyShape> _shapeBuffer = [];

    internal void AddBody(Rigidbody rb)
    {
        if (_disposed || rb.Link is not null)
        {
            return;
        }

        var link = new BodyLink(_jitter.CreateRigidBody(), rb, rb.Transform);
        rb.Link = link;
        _links.Add(link);
        ApplySettings(rb);
        var emptied = new List<BodyLink>();
        foreach (var c in rb.GameObject.GetComponentsInChildren<Collider>())
        {
            if (c.Link is { } old && c.HasShapes && NearestBody(c) == rb)
            {
                Detach(c, old);
                link.Colliders.Add(c);
                c.Link = link;
                if (old.IsStatic)
                {
                    _links.Remove(old);
                    _jitter.Remove(old.Body);
                }
                else
                {
                    emptied.Add(old);
                }
            }
        }

        RebuildLink(link);
        link.Body.Velocity = rb.InitialVelocity.ToJitter();
        link.Body.AngularVelocity = rb.InitialAngularVelocity.ToJitter();
        foreach (var old in emptied.Distinct())
        {
            RebuildLink(old);
        }
    }

    internal void RemoveBody(Rigidbody rb)
    {
        if (rb.Link is not { } link)
        {
            return;
        }

        rb.Link = null;
        rb.ClearPendingForces();
        var colliders = link.Colliders.ToList();
        foreach (var c in colliders)
        {
            Detach(c, link);
        }

        _links.Remove(link);
        _jitter.Remove(link.Body);
        foreach (var c in colliders)
        {
            if (c.IsActiveAndEnabled)
            {
                Attach(c); // Falls to the next body up, or becomes static.
            }
            else
            {
                Forget(c);
            }
        }
    }

    internal void AddCollider(Collider c)
    {
        if (_disposed)
        {
            return;
        }

        if (c is WheelCollider wheel)
        {
            if (!_wheels.Contains(wheel))
            {
                _wheels.Add(wheel);
            }

            return;
        }

        if (c.Link is not null)
        {
            return;
        }

        if (c.PhysicsId == 0)
        {
            c.PhysicsId = ++_nextColliderId;
        }

        c.Generation++;
        _colliders.Add(c);
        Attach(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (c is WheelCollider wheel)
        {
            _wheels.Remove(wheel);
            wheel.Link = null;
            return;
        }

        if (c.Link is not { } link)
        {
            return;
        }

        Detach(c, link);
        if (link.IsStatic)
        {
            _links.Remove(link);
            _jitter.Remove(link.Body);
        }
        else
        {
            RebuildLink(link);
        }

        Forget(c);
    }

    internal void RebuildCollider(Collider c)
    {
        if (c.Link is { } link)
        {
            RebuildLink(link);
        }
    }

    internal void RebuildBody(Rigidbody rb)
    {
        if (rb.Link is { } link)
        {
            RebuildLink(link);
        }
    }

    internal void ApplySettings(Rigidbody rb)
    {
        if (rb.Link is not { } link)
        {
            return;
        }

        var body = link.Body;
        var motion = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != motion)
        {
            body.MotionType = motion;
        }

        body.AffectedByGravity = rb.UseGravity;
        var axes = rb.FreezeRotation ? MotionAxes.Linear : MotionAxes.All;
        if (body.AllowedMotion != axes)
        {
            body.AllowedMotion = axes;
        }

        body.SetActivationState(true);
    }

    internal void ApplyMass(Rigidbody rb)
    {
        if (rb.Link is { } link)
        {
            ApplyMass(link);
        }
    }

    /// <summary>The nearest body in the simulation on the collider's object or above it.</summary>
    private static Rigidbody? NearestBody(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            foreach (var component in t.GameObject.Components)
            {
                if (component is Rigidbody { Link: not null } rb)
                {
                    return rb;
                }
            }
        }

        return null;
    }

    private void Attach(Collider c)
    {
        if (NearestBody(c) is { Link: { } owner })
        {
            owner.Colliders.Add(c);
            c.Link = owner;
            RebuildLink(owner);
            return;
        }

        var body = _jitter.CreateRigidBody();
        body.MotionType = MotionType.Static;
        var link = new BodyLink(body, null, c.Transform);
        link.Colliders.Add(c);
        c.Link = link;
        _links.Add(link);
        RebuildLink(link);
    }

    private void Detach(Collider c, BodyLink link)
    {
        RemoveShapes(c, link);
        link.Colliders.Remove(c);
        c.Link = null;
    }

    /// <summary>Takes a collider out for good: its overlaps and contacts vanish without hooks.</summary>
    private void Forget(Collider c)
    {
        c.Generation++;
        _colliders.Remove(c);
        DropPairs(c);
    }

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

    private static ColliderPlacement Placement(BodyLink link, Collider c, Vector3 framePosition, Quaternion frameRotation)
    {
        var inverse = Quaternion.Conjugate(frameRotation);
        var offset = Vector3.Transform(c.Transform.Position - framePosition, inverse);
        var rotation = Quaternion.Normalize(inverse * c.Transform.Rotation);
        return new ColliderPlacement(offset, rotation, Vector3.Abs(c.Transform.LossyScale), link.CenterOfMass);
    }

    private static Vector3 VolumeCenter(BodyLink link, Vector3 framePosition, Quaternion frameRotation)
    {
        var weighted = Vector3.Zero;
        var total = 0f;
        foreach (var c in link.Colliders)
        {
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

        inertia = unitMass > 1e-9f
            ? JSymmetricMatrix.Multiply(inertia, mass / unitMass)
            : JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 0.1f * mass);
        link.Body.SetMassInertia(inertia, mass, setAsInverse: false);
    }
}
