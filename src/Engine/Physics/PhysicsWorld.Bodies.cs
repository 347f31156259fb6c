/*
 * Ties colliders to BodyLinks, each pairing one Jitter2 rigid body with the colliders whose shapes
 * it carries. A collider joins the nearest simulated body on its object or above it, or gets a
 * static link of its own. Adding or removing a body moves colliders between links, and a link that
 * gains or loses colliders is then rebuilt or removed. A body's Link also marks it as simulated,
 * so the moment it is set or cleared decides what NearestBody finds.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace CashRoute.Engine.Physics;

public sealed partial class PhysicsWorld
{
    internal void AddBody(PhysicsBody rb)
    {
        if (_disposed || rb.Link is not null)
        {
            return;
        }

        // The link must be set before the loop below, because NearestBody passes over bodies
        // without one and would never return this body.
        var link = new BodyLink(_jitter.CreateRigidBody(), rb, rb.Transform);
        rb.Link = link;
        _links.Add(link);
        _bodies.Add(link);
        ApplySettings(rb);
        var emptied = new List<BodyLink>();
        foreach (var c in rb.SceneObject.FindComponentsBelow<Collider>())
        {
            if (c.Link is { } old && c.HasShapes && NearestBody(c) == rb)
            {
                Detach(c, old);
                link.Colliders.Add(c);
                c.Link = link;
                // A static link carries a single collider, so it goes with it. A body that loses a
                // collider lives on and is rebuilt below, once, even if it lost several.
                if (old.IsStatic)
                {
                    RemoveStaticLink(old);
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

    internal void RemoveBody(PhysicsBody rb)
    {
        if (rb.Link is not { } link)
        {
            return;
        }

        // Cleared first so that Attach, further down, no longer finds this body and looks higher
        // up the hierarchy.
        rb.Link = null;
        rb.ClearPendingForces();
        // A copy, because Detach takes each collider out of the link's own list.
        var colliders = link.Colliders.ToList();
        foreach (var c in colliders)
        {
            Detach(c, link);
        }

        link.InWorld = false;
        _links.Remove(link);
        _bodies.Remove(link);
        _jitter.Remove(link.Body);
        foreach (var c in colliders)
        {
            if (c.IsLive)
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

        // A wheel gets no shapes and no static link: it only notes the body it hangs from, which
        // may be null.
        if (c is WheelSuspension wheel)
        {
            if (!_wheels.Contains(wheel))
            {
                _wheels.Add(wheel);
            }

            wheel.Link = NearestBody(wheel)?.Link;

            return;
        }

        if (c.Link is not null)
        {
            return;
        }

        // Zero means no id yet. The id is given once and kept when the collider comes back, and
        // overlap pairs use it to order their two sides.
        if (c.PhysicsId == 0)
        {
            c.PhysicsId = ++_nextColliderId;
        }

        c.Generation++;
        _colliders.Add(c);
        _triggersStale = true;
        Attach(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (c is WheelSuspension wheel)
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
            RemoveStaticLink(link);
        }
        else
        {
            RebuildLink(link);
        }

        Forget(c);
    }

    /// <summary>A collider became a trigger or stopped being one.</summary>
    internal void TriggerChanged() => _triggersStale = true;

    /// <summary>
    /// The whole link is rebuilt, since one collider's change can shift the centre of mass that the
    /// other shapes are placed around.
    /// </summary>
    internal void RebuildCollider(Collider c)
    {
        if (c.Link is { } link)
        {
            RebuildLink(link);
        }
    }

    internal void RebuildBody(PhysicsBody rb)
    {
        if (rb.Link is { } link)
        {
            RebuildLink(link);
        }
    }

    internal void ApplySettings(PhysicsBody rb)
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

        body.AffectedByGravity = rb.FallsUnderGravity;
        body.EnableCcd = rb.ContinuousCollision;
        var axes = rb.RotationLocked ? MotionAxes.Linear : MotionAxes.All;
        if (body.AllowedMotion != axes)
        {
            body.AllowedMotion = axes;
        }

        // Wakes a resting body so that, for example, gravity switched on takes hold.
        body.SetActivationState(true);
    }

    internal void ApplyMass(PhysicsBody rb)
    {
        if (rb.Link is { } link)
        {
            ApplyMass(link);
        }
    }

    /// <summary>The nearest body in the simulation on the collider's object or above it.</summary>
    private static PhysicsBody? NearestBody(Collider c)
    {
        // The search starts at the collider's own object. With bodies on a root and its child, a
        // grandchild's collider gets the child's body, or the root's while the child's has no
        // link.
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++) // By index: the wheels ask every step, and this allocates nothing.
            {
                if (components[i] is PhysicsBody { Link: not null } rb)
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
        Watch(link);
    }

    private void RemoveStaticLink(BodyLink link)
    {
        Unwatch(link);
        link.InWorld = false;
        _links.Remove(link);
        _jitter.Remove(link.Body);
    }

    /// <summary>
    /// Leaves the body's mass and centre as they were, so the caller has to rebuild the link or
    /// remove it afterwards.
    /// </summary>
    private void Detach(Collider c, BodyLink link)
    {
        RemoveShapes(c, link);
        link.Colliders.Remove(c);
        c.Link = null;
    }

    /// <summary>Takes a collider out of the simulation: its overlaps end with exits, its contacts quietly.</summary>
    private void Forget(Collider c)
    {
        // Raised before EndPairs, so the exits queued there carry the new number while events
        // already waiting keep the old one.
        c.Generation++;
        _colliders.Remove(c);
        _triggersStale = true;
        EndPairs(c);
    }
}
