using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace CashRoute.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private bool _rayHitsTriggers;
    private BodyLink? _rayIgnores;

    /// <summary>
    /// The nearest collider along a ray within <paramref name="maxDistance"/> (infinity for no limit).
    /// Triggers are skipped unless <paramref name="hitTriggers"/>. A ray starting inside a collider hits it
    /// at distance zero with a zero normal. Colliders are where the last fixed step left them.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RayHit hit, bool hitTriggers = false) =>
        Raycast(origin, direction, maxDistance, hitTriggers, null, out hit);

    /// <summary>
    /// Like <see cref="Raycast(Vector3, Vector3, float, out RayHit, bool)"/>, but passing through the colliders
    /// of <paramref name="ignore"/> (a camera looking past the vehicle it follows).
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, PhysicsBody? ignore, out RayHit hit, bool hitTriggers = false) =>
        Raycast(origin, direction, maxDistance, hitTriggers, ignore?.Link, out hit);

    /// <summary>Like the public ray cast, but also skipping one body's own colliders.</summary>
    internal bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, bool hitTriggers, BodyLink? ignore, out RayHit hit)
    {
        hit = default;
        var length = direction.Length();
        if (_disposed || length < 1e-9f || !(maxDistance > 0f))
        {
            return false;
        }

        var unit = direction / length;
        _rayHitsTriggers = hitTriggers;
        _rayIgnores = ignore;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float distance;
        var found = float.IsPositiveInfinity(maxDistance)
            ? _jitter.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), _rayFilter, null, out proxy, out normal, out distance)
            : _jitter.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), maxDistance, _rayFilter, null, out proxy, out normal, out distance);
        _rayIgnores = null;
        if (!found || proxy is not IColliderShape shape)
        {
            return false;
        }

        hit = new RayHit(shape.Owner, origin + (unit * distance), normal.ToNumerics(), distance);
        return true;
    }

    private bool AcceptRayTarget(IDynamicTreeProxy proxy) =>
        proxy is IColliderShape { Owner: { Link: { } link } owner } && link != _rayIgnores && (_rayHitsTriggers || !owner.IsTrigger);
}
