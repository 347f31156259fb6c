using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace CashRoute.Engine.Physics;

/// <summary>
/// The wheel model. Suspension and drive are plain impulses. Tyre grip is solved like a contact: a few
/// passes over all wheels, each pass pushing every tyre's contact point towards no sliding sideways and
/// towards what its brake and rolling resistance allow lengthways, with the totals kept inside a friction
/// ellipse. The wheels of a body share it through its velocity, so no wheel overdoes its part.
/// </summary>
public sealed partial class WheelSuspension
{
    private bool _grounded;
    private WheelContact _hit;
    private float _hitDistance;
    private float _spinSpeed;
    private float _spinAngle;
    private float _forwardSlip;

    private RigidBody? _body;
    private RigidBody? _groundBody;
    private Vector3 _forward;
    private Vector3 _sideways;
    private float _load;
    private float _forwardMass;
    private float _sideMass;
    private float _drive;
    private float _resistLimit;
    private float _forwardLimit;
    private float _sideLimit;
    private float _resist;
    private float _appliedForward;
    private float _appliedSide;
    private bool _sliding;

    /// <summary>Looks for ground below the suspension's top; true when found.</summary>
    internal bool Probe(PhysicsWorld physics)
    {
        var length = SuspensionTravel + Radius;
        _grounded = physics.Raycast(Transform.LocalToWorldPoint(MountPoint), -Transform.Up, length, hitTriggers: false, Link, out var ray);
        _hitDistance = _grounded ? ray.Distance : length;
        _hit = _grounded ? new WheelContact(ray.Collider, ray.Point, ray.Normal == Vector3.Zero ? Transform.Up : ray.Normal, 0f, default, default, 0f, 0f) : default;
        _body = _grounded && Link is { IsDynamic: true } link ? link.Body : null;
        _groundBody = _grounded && ray.Collider.Link is { IsDynamic: true } ground ? ground.Body : null;
        return _grounded;
    }

    /// <summary>Pushes the body up on the spring and damper and sets up this step's tyre grip.</summary>
    internal void Prepare(float dt)
    {
        if (_body is null)
        {
            return;
        }

        var up = Transform.Up;
        var point = _hit.Point;
        var normal = _hit.Normal;
        var compression = SuspensionTravel + Radius - _hitDistance;
        _load = MathF.Max(0f, (SpringRate * compression) - (DamperRate * Vector3.Dot(ContactVelocity(), up)));
        Push(up * (_load * dt), point);

        var steer = Quaternion.CreateFromAxisAngle(up, -SteeringAngle * (MathF.PI / 180f));
        _forward = Flatten(Vector3.Transform(Transform.Forward, steer), normal);
        _sideways = Vector3.Normalize(Vector3.Cross(_forward, normal));
        _forwardMass = EffectiveMass(_forward);
        _sideMass = EffectiveMass(_sideways);
        _drive = DriveTorque / Radius * dt;
        _resistLimit = ((MathF.Abs(BrakeTorque) / Radius) + (RollingResistance * _load)) * dt;
        _forwardLimit = MathF.Max(LengthwiseGrip.At(_forwardSlip) * _load * dt, 1e-6f);
        _sideLimit = MathF.Max(SidewaysGrip.At(Vector3.Dot(ContactVelocity(), _sideways)) * _load * dt, 1e-6f);
        _resist = _appliedForward = _appliedSide = 0f;
        _sliding = false;
    }

    /// <summary>One pass of the grip solve.</summary>
    internal void SolveGrip()
    {
        if (_body is null)
        {
            return;
        }

        var velocity = ContactVelocity();
        _resist = Math.Clamp(_resist - (Vector3.Dot(velocity, _forward) * _forwardMass), -_resistLimit, _resistLimit);
        var side = _appliedSide - (Vector3.Dot(velocity, _sideways) * _sideMass);
        var forward = _drive + _resist;

        // Past the ellipse the tyre slides: it keeps only the (slip-dependent) grip the curves give.
        var usage = MathF.Sqrt(Square(forward / _forwardLimit) + Square(side / _sideLimit));
        _sliding = usage > 1f;
        if (_sliding)
        {
            forward /= usage;
            side /= usage;
            _resist = Math.Clamp(forward - _drive, -_resistLimit, _resistLimit);
        }

        Push((_forward * (forward - _appliedForward)) + (_sideways * (side - _appliedSide)), _hit.Point);
        _appliedForward = forward;
        _appliedSide = side;
    }

    /// <summary>Turns the wheel and records what it touched.</summary>
    internal void Finish(float dt)
    {
        var inertia = MathF.Max(0.5f * Mass * Radius * Radius, 1e-3f);
        if (_body is null)
        {
            _spinSpeed += DriveTorque / inertia * dt;
            _spinSpeed *= 1f - MathF.Min(1f, 0.1f * dt); // Bearing drag, so a lifted wheel winds down.
            Brake(inertia, dt);
            _forwardSlip = 0f;
        }
        else
        {
            var velocity = ContactVelocity();
            var forwardSpeed = Vector3.Dot(velocity, _forward);
            if (_sliding)
            {
                _spinSpeed += (DriveTorque - (_appliedForward / dt * Radius)) / inertia * dt;
                Brake(inertia, dt);
            }
            else
            {
                // A brake that is not at its limit holds the wheel: the van stands.
                var held = BrakeTorque != 0f && MathF.Abs(_resist) < _resistLimit * 0.999f && MathF.Abs(forwardSpeed) < 0.05f;
                _spinSpeed = held ? 0f : forwardSpeed / Radius;
            }

            _forwardSlip = forwardSpeed - (_spinSpeed * Radius);
            _hit = _hit with
            {
                Load = _load,
                LengthwiseDirection = _forward,
                SidewaysDirection = _sideways,
                LengthwiseSlip = _forwardSlip,
                SidewaysSlip = Vector3.Dot(velocity, _sideways),
            };
        }

        _spinAngle = (_spinAngle + (_spinSpeed * dt)) % (2f * MathF.PI);
    }

    private void Brake(float inertia, float dt)
    {
        var slow = MathF.Abs(BrakeTorque) / inertia * dt;
        _spinSpeed = MathF.Abs(_spinSpeed) <= slow ? 0f : _spinSpeed - (MathF.Sign(_spinSpeed) * slow);
    }

    /// <summary>The tyre's contact point's velocity over the ground's.</summary>
    private Vector3 ContactVelocity() =>
        PointVelocity(_body!, _hit.Point) - (_groundBody is null ? Vector3.Zero : PointVelocity(_groundBody, _hit.Point));

    private void Push(Vector3 impulse, Vector3 point)
    {
        _body!.ApplyImpulse(impulse.ToJitter(), point.ToJitter(), true);
        _groundBody?.ApplyImpulse((-impulse).ToJitter(), point.ToJitter(), true);
    }

    /// <summary>How much the contact point resists an impulse along a direction: both bodies, moving and turning.</summary>
    private float EffectiveMass(Vector3 direction)
    {
        var inverse = InverseMass(_body!, _hit.Point, direction) + (_groundBody is null ? 0f : InverseMass(_groundBody, _hit.Point, direction));
        return inverse > 1e-9f ? 1f / inverse : 0f;
    }

    private static float InverseMass(RigidBody body, Vector3 point, Vector3 direction)
    {
        ref var data = ref body.Data;
        var d = direction.ToJitter();
        var arm = JVector.Cross((point - body.Position.ToNumerics()).ToJitter(), d);
        return JVector.Dot(JVector.Multiply(d, data.InverseMassVector), d) + JVector.Dot(arm, JVector.Transform(arm, data.InverseInertiaWorld));
    }

    private static Vector3 PointVelocity(RigidBody body, Vector3 point) =>
        body.Velocity.ToNumerics() + Vector3.Cross(body.AngularVelocity.ToNumerics(), point - body.Position.ToNumerics());

    private static Vector3 Flatten(Vector3 direction, Vector3 normal)
    {
        var flat = direction - (normal * Vector3.Dot(direction, normal));
        return flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : direction;
    }

    private static float Square(float x) => x * x;
}
