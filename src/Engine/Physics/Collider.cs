using System.Numerics;
using Jitter2.Collision.Shapes;

namespace CashRoute.Engine.Physics;

/// <summary>
/// Base of the colliders the physics system reports contacts for. A collider belongs to the nearest enabled
/// <see cref="PhysicsBody"/> on its object or above it; without one it is static. A trigger collider never
/// blocks and reports enter and exit instead of collisions; triggers report colliders on bodies, and a trigger
/// on a body reports static colliders too.
/// <para>
/// Contact hooks are raised after each fixed step, on the main thread, to every component (disabled ones
/// too) on the collider's object and on its body's object, while that object is active and not destroyed.
/// Each side's hook goes out whatever the other side's hooks did first: a side that destroys itself on
/// impact does not take the other side's collision or enter with it.
/// </para>
/// <para>
/// Every enter is matched by one exit. Disabling, deactivating or destroying a collider takes it out of the
/// simulation at once and ends its overlaps: each side still there gets the exit with the next contact hooks
/// (a side taken out before its own enter went out gets neither). Disabling only its body leaves the collider
/// in as a static one (or on the next body up), so it leaves a static trigger with one exit at the next step.
/// </para>
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;

    /// <summary>True for a trigger volume.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger != value)
            {
                _isTrigger = value;
                World.GetSystem<PhysicsWorld>()?.TriggerChanged();
                ShapeChanged();
            }
        }
    }

    /// <summary>The body this collider moves with, or null when it is static (or not in the simulation).</summary>
    public PhysicsBody? AttachedBody => Link?.Owner;

    /// <summary>The body the collider's shapes are on, while it is in the simulation.</summary>
    internal BodyLink? Link { get; set; }

    /// <summary>A number for pair keys, given once by the physics world.</summary>
    internal int PhysicsId { get; set; }

    /// <summary>Bumped on every entry into or exit from the simulation, so stale contact events are dropped.</summary>
    internal int Generation { get; set; }

    /// <summary>The collider's Jitter2 shapes while it is in the simulation.</summary>
    internal List<RigidBodyShape> Shapes { get; } = [];

    /// <summary>Whether the collider has Jitter2 shapes (a wheel is a ray, not a shape).</summary>
    internal virtual bool HasShapes => true;

    /// <summary>The centre of the collider's volume in its object's local space.</summary>
    internal virtual Vector3 LocalCenter => Vector3.Zero;

    /// <summary>The volume used to weigh the centre of mass; zero for shapes without one.</summary>
    internal virtual float SolidVolume(in ColliderPlacement placement) => 0f;

    /// <summary>Makes the collider's Jitter2 shapes at a placement in its body.</summary>
    internal virtual void BuildShapes(in ColliderPlacement placement, List<RigidBodyShape> into)
    {
        if (CreatePrimitive() is { } primitive)
        {
            into.Add(new ColliderShape(this, primitive, placement.ToBody(LocalCenter), placement.Linear));
        }
    }

    /// <summary>The convex primitive in the object's unscaled local units, centred on the origin.</summary>
    internal virtual RigidBodyShape? CreatePrimitive() => null;

    /// <inheritdoc />
    protected internal sealed override void OnEnabled() => PhysicsWorld.Of(World).AddCollider(this);

    /// <inheritdoc />
    protected internal sealed override void OnDisabled() => World.GetSystem<PhysicsWorld>()?.RemoveCollider(this);

    /// <summary>Rebuilds the shapes after a property change.</summary>
    protected void ShapeChanged()
    {
        if (Link is not null)
        {
            World.GetSystem<PhysicsWorld>()?.RebuildCollider(this);
        }
    }

    /// <summary>A positive size, so Jitter2 never gets a degenerate shape.</summary>
    protected static float Positive(float value) => MathF.Max(MathF.Abs(value), 1e-4f);
}
