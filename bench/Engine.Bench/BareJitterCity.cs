using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace CashRoute.Engine.Bench;

/// <summary>
/// The bench city in a Jitter2 world built by hand, with no engine around it: the least a game on Jitter2
/// alone does each step for the same bodies. Its script drives the moving crates; trigger boxes are kept
/// out of contact solving by a broad-phase filter and their overlaps are found by a tree query and the
/// exact convex test, as the engine finds them. Nothing is written back anywhere and no hooks are raised.
/// </summary>
internal sealed class BareJitterCity : IDisposable
{
    private readonly JitterWorld _world = new() { BroadPhaseFilter = new TriggerFilter() };
    private readonly List<RigidBody> _moving = [];
    private readonly List<RigidBodyShape> _triggers = [];
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private readonly List<RigidBody> _crates = [];

    public BareJitterCity(PhysicsBenchCity city, float dt)
    {
        foreach (var box in city.Statics)
        {
            Static(new BoxShape(box.Size.ToJitter()), box.Position);
        }

        foreach (var position in city.RestingCrates)
        {
            Crate(position);
        }

        foreach (var position in city.MovingCrates)
        {
            _moving.Add(Crate(position));
        }

        foreach (var box in city.Triggers)
        {
            _triggers.Add(Static(new TriggerBox(box.Size.ToJitter()), box.Position));
        }

        // The engine's default angular damping of 0.05 a second, as a fraction per step.
        var angularDamping = 0.05f * dt / (1f + (0.05f * dt));
        foreach (var body in _crates)
        {
            body.Damping = (0f, angularDamping);
        }
    }

    /// <summary>Trigger overlaps found by the last step.</summary>
    public int Overlaps { get; private set; }

    public void Step(float dt)
    {
        foreach (var body in _moving)
        {
            body.Velocity = PhysicsBenchCity.DriveVelocity(body.Position.ToNumerics(), body.Velocity.ToNumerics()).ToJitter();
            body.SetActivationState(true);
        }

        _world.Step(dt, multiThread: false);
        var overlaps = 0;
        foreach (var trigger in _triggers)
        {
            _candidates.Clear();
            _world.DynamicTree.Query(_candidates, trigger.WorldBoundingBox);
            foreach (var proxy in _candidates)
            {
                if (proxy is RigidBodyShape other && other != trigger && other.RigidBody.MotionType != MotionType.Static
                    && NarrowPhase.Overlap(trigger, other, trigger.RigidBody.Orientation, other.RigidBody.Orientation, trigger.RigidBody.Position, other.RigidBody.Position))
                {
                    overlaps++;
                }
            }
        }

        Overlaps = overlaps;
    }

    public void Dispose() => _world.Dispose();

    private RigidBodyShape Static(RigidBodyShape shape, Vector3 position)
    {
        var body = _world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.AddShape(shape);
        body.Position = position.ToJitter();
        return shape;
    }

    private RigidBody Crate(Vector3 position)
    {
        var body = _world.CreateRigidBody();
        body.AddShape(new BoxShape(1f));
        body.SetMassInertia(PhysicsBenchCity.CrateMass);
        body.Position = position.ToJitter();
        _crates.Add(body);
        return body;
    }

    private sealed class TriggerBox(JVector size) : BoxShape(size);

    private sealed class TriggerFilter : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => proxyA is not TriggerBox && proxyB is not TriggerBox;
    }
}

internal static class BenchVectors
{
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);
}
