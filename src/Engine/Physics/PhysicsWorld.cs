using System.Numerics;
using Jitter2.Collision;
using JitterWorld = Jitter2.World;

namespace CashRoute.Engine.Physics;

/// <summary>
/// The world's rigid-body simulation, on Jitter2. Each fixed step it pushes transforms that scripts moved
/// into the simulation, runs the wheels, steps Jitter2, writes dynamic bodies' poses back to their
/// transforms, and then raises trigger and collision hooks (who gets them and when: see <see cref="Collider"/>).
/// Nothing happens while time stands still.
/// </summary>
public sealed partial class PhysicsWorld : IFixedStepSystem, IDisposable
{
    private readonly World _world;
    private readonly JitterWorld _jitter;
    private readonly List<BodyLink> _links = [];
    private readonly List<BodyLink> _bodies = [];
    private readonly List<Collider> _colliders = [];
    private readonly List<WheelSuspension> _wheels = [];
    private readonly Dictionary<ulong, Collider> _shapeOwners = [];
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private int _nextColliderId;
    private bool _disposed;

    private PhysicsWorld(World world)
    {
        _world = world;
        _jitter = new JitterWorld { BroadPhaseFilter = new TriggerPairFilter() };
        _rayFilter = AcceptRayTarget;
    }

    /// <summary>The world's physics, made on first use.</summary>
    public static PhysicsWorld Of(World world) => world.GetOrAddSystem(w => new PhysicsWorld(w));

    /// <summary>The acceleration of gravity, metres per second squared; −9.81 along Y by default.</summary>
    public Vector3 Gravity
    {
        get => _jitter.Gravity.ToNumerics();
        set => _jitter.Gravity = value.ToJitter();
    }

    /// <summary>Solid and trigger colliders in the simulation (wheels not counted).</summary>
    public int ColliderCount => _colliders.Count;

    /// <inheritdoc />
    public void Step(float fixedDeltaTime)
    {
        if (_disposed || fixedDeltaTime <= 0f)
        {
            return;
        }

        PushTransforms(fixedDeltaTime);
        StepWheels(fixedDeltaTime);
        RememberStepVelocities();
        _jitter.Step(fixedDeltaTime, multiThread: false);
        PullTransforms();
        FindContacts();
        RaiseContactHooks();
    }

    /// <summary>Frees the simulation; later calls do nothing.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var link in _links)
        {
            Unwatch(link);
            link.Owner?.Link = null;
            foreach (var c in link.Colliders)
            {
                c.Link = null;
                c.Shapes.Clear();
            }
        }

        _links.Clear();
        _bodies.Clear();
        _movedStatics.Clear();
        _colliders.Clear();
        _triggers.Clear();
        _wheels.Clear();
        _jitter.Dispose();
    }
}
