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
    private readonly List<Collider> _triggers = [];
    private bool _triggersStale;
    private Dictionary<ColliderPair, OverlapPair> _overlaps = [];
    private Dictionary<ColliderPair, OverlapPair> _nextOverlaps = [];
    private Dictionary<ColliderPair, OverlapPair> _touches = [];
    private Dictionary<ColliderPair, OverlapPair> _nextTouches = [];
    private int _delivering = -1;

    /// <summary>Adds this step's enters, exits and collision begins after any exits queued since the last step.</summary>
    private void FindContacts()
    {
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
        foreach (var trigger in Triggers())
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
                        _nextOverlaps[key] = key.First == trigger.PhysicsId ? OverlapPair.Of(trigger, other) : OverlapPair.Of(other, trigger);
                    }
                }
            }
        }

        foreach (var (key, pair) in _overlaps)
        {
            if (!_nextOverlaps.ContainsKey(key))
            {
                AddLeft(pair);
            }
        }

        foreach (var (key, pair) in _nextOverlaps)
        {
            if (!_overlaps.ContainsKey(key))
            {
                _events.Add(Began(_overlapHearers, HookCall.OnTriggerEntered, pair.A, pair.BodyA, pair.B, null));
                _events.Add(Began(_overlapHearers, HookCall.OnTriggerEntered, pair.B, pair.BodyB, pair.A, null));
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
        foreach (var link in _bodies)
        {
            foreach (var arbiter in link.Body.Contacts)
            {
                ref var data = ref arbiter.Handle.Data;
                if ((data.UsageMask & ContactData.MaskContactAll) == 0
                    || !_shapeOwners.TryGetValue(data.Key.Key1, out var a) || !_shapeOwners.TryGetValue(data.Key.Key2, out var b))
                {
                    continue;
                }

                var key = ColliderPair.Of(a, b);
                if (_nextTouches.TryAdd(key, OverlapPair.Of(a, b)) && !_touches.ContainsKey(key))
                {
                    BeginCollision(arbiter, ref data, a, b);
                }
            }
        }

        foreach (var (key, pair) in _touches)
        {
            if (!_nextTouches.ContainsKey(key))
            {
                EndTouch(pair);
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
        _events.Add(Began(_touchHearers, HookCall.OnCollisionBegan, a, a.AttachedBody?.SceneObject, b, new Collision(b, relative) { Point = point, Normal = normalForA }));
        _events.Add(Began(_touchHearers, HookCall.OnCollisionBegan, b, b.AttachedBody?.SceneObject, a, new Collision(a, -relative) { Point = point, Normal = -normalForA }));
    }

    /// <summary>A touch ends without hooks; its colliders stop counting towards their objects' next collision.</summary>
    private void EndTouch(in OverlapPair pair)
    {
        Hearers(_touchHearers, pair.A, pair.BodyA, pair.B, entering: false);
        Hearers(_touchHearers, pair.B, pair.BodyB, pair.A, entering: false);
    }

    /// <summary>Ends an overlap: both sides stop counting, and the sides asked for get their exit.</summary>
    private void AddLeft(in OverlapPair pair, bool toA = true, bool toB = true)
    {
        var exitA = Ended(_overlapHearers, pair.A, pair.BodyA, pair.B);
        var exitB = Ended(_overlapHearers, pair.B, pair.BodyB, pair.A);
        if (toA)
        {
            _events.Add(exitA);
        }

        if (toB)
        {
            _events.Add(exitB);
        }
    }

    /// <summary>The triggers among the colliders, in the same order, gathered again after any change.</summary>
    private List<Collider> Triggers()
    {
        if (_triggersStale)
        {
            _triggers.Clear();
            foreach (var c in _colliders)
            {
                if (c.IsTrigger)
                {
                    _triggers.Add(c);
                }
            }

            _triggersStale = false;
        }

        return _triggers;
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }

    /// <summary>
    /// Hooks go to every component on the receiving collider's object and, when it differs, on its body's
    /// object, while that object is active and not destroyed; disabled components get them too. An object
    /// hears another collider once however many of its colliders meet it (see <see cref="Count"/>). Each side's
    /// hook goes out whatever the other side's hooks did before it (a crate that breaks itself on impact still
    /// dents the van); only the receiving side's own state can stop it (see <see cref="ContactEvent.StillWanted"/>).
    /// Exits owed because a collider left during these hooks go out in the same pass.
    /// </summary>
    private void RaiseContactHooks()
    {
        for (_delivering = 0; _delivering < _events.Count; _delivering++)
        {
            var e = _events[_delivering];
            if (!e.StillWanted)
            {
                continue;
            }

            object argument = e.Collision is { } collision ? collision : e.Other;
            if (e.SelfObject is { } own)
            {
                Deliver(own, e.Hook, argument);
            }

            if (e.SelfBody is { } bodyObject)
            {
                Deliver(bodyObject, e.Hook, argument);
            }
        }

        _delivering = -1;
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

    /// <summary>
    /// A collider leaving the simulation ends its overlaps now: both sides are owed an exit, raised with the
    /// next contact hooks. The side leaving is spared its exit when its enter for that pair is still waiting
    /// in this pass (that enter will not go out either). Its touches end without hooks.
    /// </summary>
    private void EndPairs(Collider c)
    {
        foreach (var (key, pair) in _overlaps)
        {
            if (!key.Involves(c))
            {
                continue;
            }

            var other = pair.A == c ? pair.B : pair.A;
            var spareLeaving = EnterPending(c, other);
            AddLeft(pair, toA: pair.A != c || !spareLeaving, toB: pair.B != c || !spareLeaving);

            _overlaps.Remove(key); // Removing while enumerating is allowed for Dictionary.
        }

        foreach (var (key, pair) in _touches)
        {
            if (key.Involves(c))
            {
                EndTouch(pair);
                _touches.Remove(key);
            }
        }
    }

    private bool EnterPending(Collider self, Collider other)
    {
        for (var i = _delivering + 1; i < _events.Count; i++)
        {
            var e = _events[i];
            if (e.Hook == HookCall.OnTriggerEntered && e.Self == self && e.Other == other)
            {
                return true;
            }
        }

        return false;
    }
}
