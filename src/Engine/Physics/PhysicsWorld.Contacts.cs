using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace CashRoute.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private readonly List<ContactEvent> _events = [];
    private readonly List<Component> _recipients = [];
    private Dictionary<ColliderPair, (Collider A, Collider B)> _overlaps = [];
    private Dictionary<ColliderPair, (Collider A, Collider B)> _nextOverlaps = [];
    private Dictionary<ColliderPair, (Collider A, Collider B)> _touches = [];
    private Dictionary<ColliderPair, (Collider A, Collider B)> _nextTouches = [];

    private void FindContacts()
    {
        _events.Clear();
        FindOverlaps();
        FindTouches();
    }

    /// <summary>
    /// Triggers never reach Jitter2's solver (see <see cref="TriggerPairFilter"/>): each trigger shape asks the
    /// broad phase for boxes it meets and confirms each with Jitter2's exact convex overlap test. At least one
    /// side must be on a body; static triggers do not report static colliders.
    /// </summary>
    private void FindOverlaps()
    {
        _nextOverlaps.Clear();
        foreach (var trigger in _colliders)
        {
            if (!trigger.IsTrigger || trigger.Link is not { } link)
            {
                continue;
            }

            foreach (var shape in trigger.Shapes)
            {
                _candidates.Clear();
                _jitter.DynamicTree.Query(_candidates, shape.WorldBoundingBox);
                foreach (var proxy in _candidates)
                {
                    if (proxy is not IColliderShape { Owner: var other } || proxy is not RigidBodyShape otherShape
                        || other == trigger || other.Link is not { } otherLink || otherLink == link || (link.IsStatic && otherLink.IsStatic))
                    {
                        continue;
                    }

                    var key = ColliderPair.Of(trigger, other);
                    if (!_nextOverlaps.ContainsKey(key) && Overlaps(shape, otherShape))
                    {
                        _nextOverlaps[key] = key.First == trigger.PhysicsId ? (trigger, other) : (other, trigger);
                    }
                }
            }
        }

        foreach (var (key, pair) in _overlaps)
        {
            if (!_nextOverlaps.ContainsKey(key))
            {
                AddBothSides(HookCall.OnTriggerLeft, pair.A, pair.B);
            }
        }

        foreach (var (key, pair) in _nextOverlaps)
        {
            if (!_overlaps.ContainsKey(key))
            {
                AddBothSides(HookCall.OnTriggerEntered, pair.A, pair.B);
            }
        }

        (_overlaps, _nextOverlaps) = (_nextOverlaps, _overlaps);
    }

    /// <summary>
    /// A solid pair touches while Jitter2 keeps an arbiter with a live contact point for it; a pair that was
    /// not touching after the previous step begins a collision.
    /// </summary>
    private void FindTouches()
    {
        _nextTouches.Clear();
        foreach (var link in _links)
        {
            if (link.IsStatic)
            {
                continue;
            }

            foreach (var arbiter in link.Body.Contacts)
            {
                ref var data = ref arbiter.Handle.Data;
                if ((data.UsageMask & ContactData.MaskContactAll) == 0
                    || !_shapeOwners.TryGetValue(data.Key.Key1, out var a) || !_shapeOwners.TryGetValue(data.Key.Key2, out var b))
                {
                    continue;
                }

                var key = ColliderPair.Of(a, b);
                if (_nextTouches.TryAdd(key, (a, b)) && !_touches.ContainsKey(key))
                {
                    BeginCollision(arbiter, ref data, a, b);
                }
            }
        }

        (_touches, _nextTouches) = (_nextTouches, _touches);
    }

    private void BeginCollision(Arbiter arbiter, ref ContactData data, Collider a, Collider b)
    {
        var contact = (data.UsageMask & ContactData.MaskContact0) != 0 ? data.Contact0
            : (data.UsageMask & ContactData.MaskContact1) != 0 ? data.Contact1
            : (data.UsageMask & ContactData.MaskContact2) != 0 ? data.Contact2
            : data.Contact3;
        var point = (arbiter.Body1.Position + contact.RelativePosition1).ToNumerics();

        // Jitter2's normal pushes its second body along it, so it points from the first body to the second.
        var normal = contact.Normal.ToNumerics();
        var normalForA = a.Link!.Body == arbiter.Body1 ? -normal : normal;
        var relative = a.Link.PointVelocityAtStepStart(point) - b.Link!.PointVelocityAtStepStart(point);
        _events.Add(new(HookCall.OnCollisionBegan, a, a.Generation, b, b.Generation, new Collision(b, relative) { Point = point, Normal = normalForA }));
        _events.Add(new(HookCall.OnCollisionBegan, b, b.Generation, a, a.Generation, new Collision(a, -relative) { Point = point, Normal = -normalForA }));
    }

    private void AddBothSides(HookCall hook, Collider a, Collider b)
    {
        _events.Add(new(hook, a, a.Generation, b, b.Generation, null));
        _events.Add(new(hook, b, b.Generation, a, a.Generation, null));
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }

    /// <summary>
    /// Hooks go to every component on the receiving collider's object and, when it differs, on its body's
    /// object, while that object is active. Like well-known engines, disabled components still get them.
    /// </summary>
    private void RaiseContactHooks()
    {
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (!e.StillValid)
            {
                continue;
            }

            object argument = e.Collision is { } collision ? collision : e.Other;
            Deliver(e.Self.SceneObject, e.Hook, argument);
            if (e.Self.AttachedBody?.SceneObject is { } bodyObject && bodyObject != e.Self.SceneObject)
            {
                Deliver(bodyObject, e.Hook, argument);
            }
        }

        _events.Clear();
    }

    private void Deliver(SceneObject obj, HookCall hook, object argument)
    {
        if (!obj.IsActiveInScene || obj.IsDestroyed)
        {
            return;
        }

        _recipients.Clear();
        _recipients.AddRange(obj.Components);
        foreach (var c in _recipients)
        {
            if (!c.IsDestroyed)
            {
                _world.Lifecycle.Call(c, hook, argument);
            }
        }
    }

    private void DropPairs(Collider c)
    {
        Drop(_overlaps, c);
        Drop(_touches, c);
    }

    private static void Drop(Dictionary<ColliderPair, (Collider A, Collider B)> pairs, Collider c)
    {
        foreach (var key in pairs.Keys)
        {
            if (key.Involves(c))
            {
                pairs.Remove(key); // Removing while enumerating keys is allowed for Dictionary.
            }
        }
    }
}
