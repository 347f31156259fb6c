using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;

namespace CashRoute.Packages.Character;

/// <summary>
/// Walks the guard: an upright capsule body that floats a step's height over the ground on a few rays, so
/// kerbs pass under it and it rises onto them, while walls and blocks stop it. It walks or runs where the
/// player (relative to the camera) or a script points, turning to face its way. Disabled, it stands still.
/// </summary>
public sealed partial class GuardController : Component
{
    private PhysicsBody? _body;
    private CapsuleCollider? _capsule;
    private bool _wasKinematic;

    /// <summary>Walking speed, metres per second.</summary>
    public float WalkSpeed { get; set; } = 1.8f;

    /// <summary>Running speed, metres per second.</summary>
    public float RunSpeed { get; set; } = 4.5f;

    /// <summary>How fast the guard reaches its speed, metres per second squared.</summary>
    public float Acceleration { get; set; } = 18f;

    /// <summary>How fast the guard turns to face its way, degrees per second.</summary>
    public float TurnSpeed { get; set; } = 600f;

    /// <summary>The guard's height from the feet, metres.</summary>
    public float Height { get; set; } = 1.8f;

    /// <summary>The capsule's radius, metres.</summary>
    public float Radius { get; set; } = 0.3f;

    /// <summary>The highest ledge the guard steps onto; the capsule's bottom floats this high over the ground.</summary>
    public float StepHeight { get; set; } = 0.35f;

    /// <summary>A stick (or scripted vector) pushed further than this runs.</summary>
    public float RunThreshold { get; set; } = 0.9f;

    /// <summary>
    /// A world-space move on the ground used instead of the player's while set, read like a stick:
    /// up to <see cref="RunThreshold"/> long walks (slower when shorter), longer runs.
    /// </summary>
    public Vector3? ScriptedInput { get; set; }

    /// <summary>True when ground was under the guard this frame.</summary>
    public bool IsOnGround { get; private set; }

    /// <summary>True while the guard runs.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The speed the guard is trying to move at this frame, metres per second.</summary>
    public float TargetSpeed { get; private set; }

    /// <summary>The collider the guard stands on, or null in the air.</summary>
    public Collider? Ground { get; private set; }

    /// <summary>The guard's body, made in OnCreated if the object had none.</summary>
    public PhysicsBody Body => _body ?? throw new InvalidOperationException("The guard has not woken yet.");

    /// <summary>Raised when the guard's capsule starts overlapping a trigger.</summary>
    public event Action<Collider>? TriggerEntered;

    /// <summary>Raised when that overlap ends.</summary>
    public event Action<Collider>? TriggerExited;

    /// <summary>Puts the guard's feet at a point, facing a direction on the ground, standing still.</summary>
    public void Teleport(Vector3 feet, Vector3 facing)
    {
        Transform.Position = feet;
        Transform.Rotation = Facing(facing, Transform.Rotation);
        if (_body is not null)
        {
            _body.Velocity = Vector3.Zero;
        }
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _body = GetComponent<PhysicsBody>() ?? SceneObject.AddComponent<PhysicsBody>();
        _body.RotationLocked = true;
        _body.Mass = MathF.Max(_body.Mass, 80f);
        _wasKinematic = _body.IsKinematic;
        _capsule = GetComponent<CapsuleCollider>() ?? SceneObject.AddComponent<CapsuleCollider>();
        _capsule.Radius = Radius;
        _capsule.Height = MathF.Max(Height - StepHeight, 2f * Radius);
        _capsule.Center = new Vector3(0f, StepHeight + (_capsule.Height / 2f), 0f);
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (_body is not null)
        {
            _body.IsKinematic = _wasKinematic;
        }
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        if (_body is { } body && !body.IsDestroyed)
        {
            // Standing still: held in place until enabled again.
            _wasKinematic = body.IsKinematic;
            body.Velocity = Vector3.Zero;
            body.IsKinematic = true;
        }

        IsRunning = false;
        TargetSpeed = 0f;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var dt = Clock.FrameSeconds;
        if (dt <= 0f || _body is null)
        {
            return;
        }

        var (direction, speed) = ScriptedInput is { } scripted ? FromStick(scripted) : ReadPlayerMove();
        TargetSpeed = speed;
        Move(direction * speed, dt);
        if (speed > 0f)
        {
            Transform.Rotation = TurnTowards(Transform.Rotation, direction, TurnSpeed * dt);
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerEntered(Collider other) => TriggerEntered?.Invoke(other);

    /// <inheritdoc />
    protected override void OnTriggerLeft(Collider other) => TriggerExited?.Invoke(other);

    /// <summary>Eases the ground velocity towards the wish and holds the float height over whatever is below.</summary>
    private void Move(Vector3 wish, float dt)
    {
        var body = _body!;
        var velocity = body.Velocity;
        var flat = new Vector3(velocity.X, 0f, velocity.Z);
        var change = wish - flat;
        var most = Acceleration * dt;
        flat = change.Length() <= most ? wish : flat + (Vector3.Normalize(change) * most);

        IsOnGround = ProbeGround(out var groundHeight);
        float vertical;
        if (IsOnGround)
        {
            // Spring-like snap to the ground: up onto kerbs, down off them, no bouncing.
            vertical = Math.Clamp((groundHeight - Transform.Position.Y) * SnapRate, -MaxSnapSpeed, MaxSnapSpeed);
        }
        else
        {
            vertical = velocity.Y;
        }

        if (body.FallsUnderGravity == IsOnGround)
        {
            body.FallsUnderGravity = !IsOnGround;
        }

        body.Velocity = new Vector3(flat.X, vertical, flat.Z);
        IsRunning = IsOnGround && TargetSpeed > WalkSpeed;
    }
}
