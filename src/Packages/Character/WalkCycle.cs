using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;

namespace CashRoute.Packages.Character;

/// <summary>
/// Swings the guard's legs and arms with its speed over the ground: each arm against the leg on its side, wider
/// and quicker from a walk to a run, easing back to hanging still when the guard stops. The limbs are pivots
/// at the hips and shoulders that hang down their −Y axes.
/// </summary>
public sealed class WalkCycle : Component
{
    // Below this speed (m/s) the guard counts as standing.
    private const float StandingSpeed = 0.15f;

    private readonly Transform?[] _limbs = new Transform?[4];
    private readonly Quaternion[] _rest = new Quaternion[4];
    private GuardController? _guard;
    private PhysicsBody? _body;
    private HandIK? _hand;
    private float _phase;
    private float _amount;

    /// <summary>How far the legs swing either way at a full run, degrees.</summary>
    public float LegSwing { get; set; } = 36f;

    /// <summary>How far the arms swing either way at a full run, degrees.</summary>
    public float ArmSwing { get; set; } = 30f;

    /// <summary>How much of its swing the arm that holds the briefcase keeps while holding it.</summary>
    public float CarryingArmShare { get; set; } = 0.3f;

    /// <summary>Steps (half cycles) a second at a slow walk, rising with speed.</summary>
    public float BaseCadence { get; set; } = 1.4f;

    /// <summary>Extra steps a second for each metre a second of speed.</summary>
    public float CadencePerSpeed { get; set; } = 0.55f;

    /// <summary>How quickly the swing grows or dies away, in full swings a second.</summary>
    public float Easing { get; set; } = 4f;

    /// <summary>The left hip pivot.</summary>
    public Transform? LeftLeg { get => _limbs[0]; set => SetLimb(0, value); }

    /// <summary>The right hip pivot.</summary>
    public Transform? RightLeg { get => _limbs[1]; set => SetLimb(1, value); }

    /// <summary>The left shoulder pivot.</summary>
    public Transform? LeftArm { get => _limbs[2]; set => SetLimb(2, value); }

    /// <summary>The right shoulder pivot: the arm that carries the briefcase.</summary>
    public Transform? RightArm { get => _limbs[3]; set => SetLimb(3, value); }

    /// <summary>How much of a full run's swing the limbs have now, from 0 (still) to 1.</summary>
    public float Swing => _amount;

    /// <summary>Where the stride is, radians: the left leg is furthest forward at a quarter turn.</summary>
    public float Phase => _phase;

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        var dt = Clock.FrameSeconds;
        if (dt <= 0f)
        {
            return;
        }

        _guard ??= GetComponent<GuardController>();
        _body ??= GetComponent<PhysicsBody>();
        var velocity = _body?.Velocity ?? Vector3.Zero;
        var speed = new Vector2(velocity.X, velocity.Z).Length();
        var moving = speed > StandingSpeed && (_guard?.IsLive ?? true);
        var run = MathF.Max(_guard?.RunSpeed ?? 4.5f, 0.1f);
        var target = moving ? MathF.Pow(Math.Clamp(speed / run, 0f, 1f), 0.8f) : 0f;
        var step = Easing * dt;
        _amount = MathF.Abs(target - _amount) <= step ? target : _amount + (MathF.Sign(target - _amount) * step);

        if (moving)
        {
            // Cadence is in steps; a full cycle is two of them.
            _phase = (_phase + (MathF.PI * (BaseCadence + (CadencePerSpeed * speed)) * dt)) % MathF.Tau;
        }
        else if (_amount <= 0f)
        {
            _phase = 0f;
        }

        Pose();
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        _amount = 0f;
        _phase = 0f;
        Pose();
    }

    private void SetLimb(int index, Transform? limb)
    {
        _limbs[index] = limb;
        _rest[index] = limb?.LocalRotation ?? Quaternion.Identity;
    }

    private void Pose()
    {
        var swing = MathF.Sin(_phase) * _amount * MathF.PI / 180f;
        _hand ??= GetComponent<HandIK>();
        var carrying = _hand is { IsHolding: true } ? CarryingArmShare : 1f;

        // Positive turns about X swing a hanging limb forward (−Z).
        Turn(0, LegSwing * swing);
        Turn(1, -LegSwing * swing);
        Turn(2, -ArmSwing * swing);
        Turn(3, ArmSwing * swing * carrying);
    }

    private void Turn(int index, float radians)
    {
        if (_limbs[index].IsAlive())
        {
            _limbs[index]!.LocalRotation = _rest[index] * Quaternion.CreateFromAxisAngle(Vector3.UnitX, radians);
        }
    }
}
