/*
 * Models a wheel as a ray cast down the suspension plus a spring, a damper and a tyre limited by a
 * friction ellipse. Probe must run before ApplyForces in a step, because it leaves the ground
 * contact and distance that ApplyForces turns into an impulse on the body. Without ground or a
 * dynamic body, only the wheel's own spin advances. Spin speed, angle and forward slip carry over
 * between steps.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace CashRoute.Engine.Physics;

public sealed partial class WheelCollider
{
    private bool _grounded;
    private WheelHit _hit;
    private float _hitDistance;
    private float _spinSpeed;
    private float _spinAngle;
    /// <summary>
    /// Ground speed minus rim speed from the previous step; the sliding grip reads it because this
    /// step's slip is known only after the wheel has turned.
    /// </summary>
    private float _lastForwardSlip;

    /// <summary>Looks for ground below the suspension's top; true when found.</summary>
    internal bool Probe(PhysicsWorld physics)
    {
        var length = SuspensionDistance + Radius;
        _grounded = physics.Raycast(Transform.TransformPoint(Center), -Transform.Up, length, hitTriggers: false, Link, out var ray);
        _hitDistance = _grounded ? ray.Distance : length;
        // A ray starting inside a collider gives a zero normal, which could not define a ground
        // plane, so the wheel's up direction stands in.
        _hit = _grounded ? new WheelHit(ray.Collider, ray.Point, ray.Normal == Vector3.Zero ? Transform.Up : ray.Normal, 0f, default, default, 0f, 0f) : default;
        return _grounded;
    }

    /// <summary>Applies suspension and tyre impulses for this step and turns the wheel.</summary>
    internal void ApplyForces(float dt)
    {
        // Half m r squared is a solid disc's inertia; the floor keeps the torque divisions finite
        // for a massless or tiny wheel.
        var inertia = MathF.Max(0.5f * Mass * Radius * Radius, 1e-3f);
        if (!_grounded || Link is not { IsDynamic: true } link)
        {
            SpinFreely(inertia, dt);
            return;
        }

        var body = link.Body;
        var up = Transform.Up;
        var point = _hit.Point;
        var normal = _hit.Normal;
        // Subtracting the ground's own motion means a wheel at rest on a moving platform has no
        // slip.
        var velocity = PointVelocity(body, point) - (_hit.Collider.Link is { IsStatic: false } ground ? PointVelocity(ground.Body, point) : Vector3.Zero);

        var compression = SuspensionDistance + Radius - _hitDistance;
        // Sinking gives a negative speed along up, so the damper adds load; the clamp stops a fast
        // rebound from pulling the body down.
        var load = MathF.Max(0f, (SuspensionSpring * compression) - (SuspensionDamper * Vector3.Dot(velocity, up)));

        var steer = Quaternion.CreateFromAxisAngle(up, -SteerAngle * (MathF.PI / 180f));
        var forward = Flatten(Vector3.Transform(Transform.Forward, steer), normal);
        var sideways = Vector3.Normalize(Vector3.Cross(forward, normal));
        var forwardSpeed = Vector3.Dot(velocity, forward);
        var sideSpeed = Vector3.Dot(velocity, sideways);
        // Each wheel cancels only its part of the body's slip; with the full mass, several wheels
        // together would overshoot.
        var share = Math.Max(1, link.GroundedWheels);
        var forwardMass = EffectiveMass(body, point, forward) / share;
        var sideMass = EffectiveMass(body, point, sideways) / share;

        // Demands first: what would hold the tyre to the road this step without overshooting.
        var drive = MotorTorque / Radius;
        var predicted = forwardSpeed + (drive * dt / forwardMass);
        var resistance = (BrakeTorque / Radius) + (RollingResistance * load);
        // Resistance is capped at the force that just stops the predicted motion: 0.1 m/s with 300
        // kg and a 0.02 s step allows 1500 N, so stronger brakes cannot reverse the car.
        var forwardForce = drive - (MathF.Sign(predicted) * MathF.Min(resistance, MathF.Abs(predicted) * forwardMass / dt));
        var sideForce = -sideSpeed * sideMass / dt;

        // Then the friction ellipse: past the peak grip the tyre slides at its (lower) sliding grip.
        var forwardLimit = MathF.Max(ForwardFriction.Evaluate(0f) * load, 1e-3f);
        var sideLimit = MathF.Max(SidewaysFriction.Evaluate(0f) * load, 1e-3f);
        // Demands of 0.75 and 1 times their limits give a usage of 1.25, so the tyre slides though
        // neither limit alone is exceeded.
        var usage = MathF.Sqrt(Square(forwardForce / forwardLimit) + Square(sideForce / sideLimit));
        var sliding = usage > 1f;
        if (sliding)
        {
            // Dividing by usage returns the demand to the ellipse; the grip ratio then lowers it
            // from peak to sliding level.
            forwardForce *= ForwardFriction.Evaluate(_lastForwardSlip) / ForwardFriction.Evaluate(0f) / usage;
            sideForce *= SidewaysFriction.Evaluate(sideSpeed) / SidewaysFriction.Evaluate(0f) / usage;
        }

        // The wheel turns after the forces are final, since a sliding wheel's spin depends on the
        // road's reaction.
        TurnWheel(sliding, forwardSpeed, forwardForce, inertia, dt);
        _lastForwardSlip = forwardSpeed - (_spinSpeed * Radius);
        var impulse = ((up * load) + (forward * forwardForce) + (sideways * sideForce)) * dt;
        body.ApplyImpulse(impulse.ToJitter(), point.ToJitter(), true);
        if (_hit.Collider.Link is { IsDynamic: true } pushed)
        {
            pushed.Body.ApplyImpulse((-impulse).ToJitter(), point.ToJitter(), true);
        }

        _hit = _hit with { Force = load, ForwardDir = forward, SidewaysDir = sideways, ForwardSlip = _lastForwardSlip, SidewaysSlip = sideSpeed };
    }

    /// <summary>A gripping tyre rolls with the ground; a sliding one spins by the torques left over.</summary>
    private void TurnWheel(bool sliding, float forwardSpeed, float forwardForce, float inertia, float dt)
    {
        if (!sliding)
        {
            _spinSpeed = forwardSpeed / Radius;
        }
        else
        {
            _spinSpeed += (MotorTorque - (forwardForce * Radius)) / inertia * dt;
            Brake(inertia, dt);
        }

        _spinAngle = (_spinAngle + (_spinSpeed * dt)) % (2f * MathF.PI);
    }

    private void SpinFreely(float inertia, float dt)
    {
        _spinSpeed += MotorTorque / inertia * dt;
        _spinSpeed *= 1f - MathF.Min(1f, 0.1f * dt); // Bearing drag, so a lifted wheel winds down.
        Brake(inertia, dt);
        _spinAngle = (_spinAngle + (_spinSpeed * dt)) % (2f * MathF.PI);
        _lastForwardSlip = 0f;
        if (!_grounded)
        {
            _hit = default;
        }
    }

    private void Brake(float inertia, float dt)
    {
        var slow = MathF.Abs(BrakeTorque) / inertia * dt;
        // Stops at zero instead of reversing: with slow at 5, a speed of 3 becomes 0 and -8
        // becomes -3.
        _spinSpeed = MathF.Abs(_spinSpeed) <= slow ? 0f : _spinSpeed - (MathF.Sign(_spinSpeed) * slow);
    }

    private static Vector3 PointVelocity(RigidBody body, Vector3 point) =>
        body.Velocity.ToNumerics() + Vector3.Cross(body.AngularVelocity.ToNumerics(), point - body.Position.ToNumerics());

    /// <summary>The body's resistance to a push along a direction at a point: linear and turning parts.</summary>
    private static float EffectiveMass(RigidBody body, Vector3 point, Vector3 direction)
    {
        ref var data = ref body.Data;
        var d = direction.ToJitter();
        var arm = JVector.Cross((point - body.Position.ToNumerics()).ToJitter(), d);
        // Adds the turning part to the linear one: 0.001 from each gives 0.002, an effective mass
        // of 500 kg.
        var inverse = JVector.Dot(JVector.Multiply(d, data.InverseMassVector), d)
            + JVector.Dot(arm, JVector.Transform(arm, data.InverseInertiaWorld));
        return inverse > 1e-9f ? 1f / inverse : 1e9f;
    }

    private static Vector3 Flatten(Vector3 direction, Vector3 normal)
    {
        var flat = direction - (normal * Vector3.Dot(direction, normal));
        // A direction almost along the normal leaves too little to normalise, so it is returned
        // unchanged.
        return flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : direction;
    }

    private static float Square(float x) => x * x;
}
