using System.Numerics;

namespace CashRoute.Engine.Physics;

/// <summary>
/// Makes an object a simulated body: dynamic (moved by forces, gravity and contacts) or kinematic (moved by
/// scripts through its transform, pushing what it touches). Every collider on the object or below it belongs
/// to it unless a nearer body sits in between. Setting the transform of a dynamic body teleports it before
/// the next fixed step and keeps its velocity. Disabling the component takes the body out of the simulation;
/// its colliders then join the next body up, or become static. A static collider counts for triggers on
/// bodies only, so a car whose body is disabled inside a static trigger zone leaves it: both get one exit at
/// the next fixed step, the car's on the object that had the body, as for its enter.
/// </summary>
public sealed partial class PhysicsBody : Component
{
    private float _mass = 1f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private bool _freezeRotation;
    private bool _continuousCollision;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private Vector3? _centerOfMass;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    /// <summary>The mass in kilograms, spread over the solid colliders by their volume.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-4f);
            Physics?.ApplyMass(this);
        }
    }

    /// <summary>Whether the world's gravity pulls the body.</summary>
    public bool FallsUnderGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            Physics?.ApplySettings(this);
        }
    }

    /// <summary>True when scripts move the body through its transform and contacts do not push it.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic != value)
            {
                _isKinematic = value;
                Physics?.ApplySettings(this);
            }
        }
    }

    /// <summary>Keeps the body from turning (an upright character capsule); it still moves freely.</summary>
    public bool RotationLocked
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            Physics?.ApplySettings(this);
        }
    }

    /// <summary>Sweeps fast motion so the body does not pass through thin colliders; costs extra work.</summary>
    public bool ContinuousCollision
    {
        get => _continuousCollision;
        set
        {
            _continuousCollision = value;
            Physics?.ApplySettings(this);
        }
    }

    /// <summary>How fast linear velocity dies away, per second (0 keeps it).</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set => _linearDamping = MathF.Max(0f, value);
    }

    /// <summary>How fast angular velocity dies away, per second.</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set => _angularDamping = MathF.Max(0f, value);
    }

    /// <summary>
    /// The centre of mass in the object's local axes (unscaled). Worked out from the solid colliders until
    /// set; <see cref="UseComputedCenterOfMass"/> goes back to that.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get => Link?.CenterOfMass ?? _centerOfMass ?? Vector3.Zero;
        set
        {
            _centerOfMass = value;
            Physics?.RebuildBody(this);
        }
    }

    /// <summary>The centre of mass in the world.</summary>
    public Vector3 CenterOfMassInWorld => Link is { } link ? link.Body.Position.ToNumerics() : Transform.LocalToWorldPoint(Vector3.Zero);

    /// <summary>Linear velocity in the world, metres per second; a kinematic body reports the motion its transform was given and ignores setting.</summary>
    public Vector3 Velocity
    {
        get => Link is { } link ? link.Body.Velocity.ToNumerics() : _velocity;
        set
        {
            _velocity = value;
            if (Link is { } link && !_isKinematic)
            {
                link.Body.Velocity = value.ToJitter();
                link.Body.SetActivationState(true);
            }
        }
    }

    /// <summary>Angular velocity in the world, radians per second about the vector's axis (kinematic: as for <see cref="Velocity"/>).</summary>
    public Vector3 AngularVelocity
    {
        get => Link is { } link ? link.Body.AngularVelocity.ToNumerics() : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Link is { } link && !_isKinematic)
            {
                link.Body.AngularVelocity = value.ToJitter();
                link.Body.SetActivationState(true);
            }
        }
    }

    /// <summary>True while the simulation has put the body to rest.</summary>
    public bool IsResting => Link is { } link && !link.Body.IsActive;

    /// <summary>The velocity of a world point fixed to the body.</summary>
    public Vector3 VelocityAt(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - CenterOfMassInWorld);

    /// <summary>Goes back to the centre of mass worked out from the colliders.</summary>
    public void UseComputedCenterOfMass()
    {
        _centerOfMass = null;
        Physics?.RebuildBody(this);
    }

    internal BodyLink? Link { get; set; }

    internal Vector3? ExplicitCenterOfMass => _centerOfMass;

    internal Vector3 InitialVelocity => _velocity;

    internal Vector3 InitialAngularVelocity => _angularVelocity;

    private PhysicsWorld? Physics => Link is null ? null : World.GetSystem<PhysicsWorld>();

    /// <inheritdoc />
    protected internal override void OnEnabled() => PhysicsWorld.Of(World).AddBody(this);

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        if (Link is { } link)
        {
            _velocity = link.Body.Velocity.ToNumerics();
            _angularVelocity = link.Body.AngularVelocity.ToNumerics();
        }

        World.GetSystem<PhysicsWorld>()?.RemoveBody(this);
    }
}
