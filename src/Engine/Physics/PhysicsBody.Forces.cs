using System.Numerics;
using Jitter2.LinearMath;

namespace CashRoute.Engine.Physics;

public sealed partial class PhysicsBody
{
    private Vector3 _force;
    private Vector3 _impulse;
    private Vector3 _acceleration;
    private Vector3 _velocityChange;
    private Vector3 _torque;
    private Vector3 _angularImpulse;
    private Vector3 _angularAcceleration;
    private Vector3 _angularVelocityChange;

    /// <summary>Pushes the body through its centre of mass; forces act over the next fixed step.</summary>
    public void Push(Vector3 force, PushKind mode = PushKind.Continuous)
    {
        switch (mode)
        {
            case PushKind.Continuous: _force += force; break;
            case PushKind.ContinuousIgnoringMass: _acceleration += force; break;
            case PushKind.Instant: _impulse += force; break;
            case PushKind.InstantIgnoringMass: _velocityChange += force; break;
        }
    }

    /// <summary>Pushes the body at a world point, which also turns it.</summary>
    public void PushAt(Vector3 force, Vector3 worldPoint, PushKind mode = PushKind.Continuous)
    {
        Push(force, mode);
        Twist(Vector3.Cross(worldPoint - CenterOfMassInWorld, force), mode);
    }

    /// <summary>Turns the body about a world axis; the vector's length is the torque.</summary>
    public void Twist(Vector3 torque, PushKind mode = PushKind.Continuous)
    {
        switch (mode)
        {
            case PushKind.Continuous: _torque += torque; break;
            case PushKind.ContinuousIgnoringMass: _angularAcceleration += torque; break;
            case PushKind.Instant: _angularImpulse += torque; break;
            case PushKind.InstantIgnoringMass: _angularVelocityChange += torque; break;
        }
    }

    /// <summary>
    /// Turns what was added since the last step into velocity now. Jitter2 would apply its own accumulated
    /// forces one step late, so they go in as velocity changes right before the step.
    /// </summary>
    internal void ApplyPendingForces(BodyLink link, float dt)
    {
        var linear = ((_impulse + (_force * dt)) / _mass) + (_acceleration * dt) + _velocityChange;
        var angularMomentum = _angularImpulse + (_torque * dt);
        var angular = (_angularAcceleration * dt) + _angularVelocityChange;
        ClearPendingForces();
        if (_isKinematic || (linear == Vector3.Zero && angularMomentum == Vector3.Zero && angular == Vector3.Zero))
        {
            return;
        }

        var body = link.Body;
        var momentum = angularMomentum.ToJitter();
        var turn = JVector.Transform(momentum, body.Data.InverseInertiaWorld).ToNumerics() + angular;
        body.Velocity = (body.Velocity.ToNumerics() + linear).ToJitter();
        body.AngularVelocity = (body.AngularVelocity.ToNumerics() + turn).ToJitter();
        body.SetActivationState(true);
    }

    internal void ClearPendingForces()
    {
        _force = _impulse = _acceleration = _velocityChange = Vector3.Zero;
        _torque = _angularImpulse = _angularAcceleration = _angularVelocityChange = Vector3.Zero;
    }
}
