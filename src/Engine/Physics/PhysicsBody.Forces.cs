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
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Acceleration: _acceleration += force; break;
            case ForceMode.Impulse: _impulse += force; break;
            case ForceMode.VelocityChange: _velocityChange += force; break;
        }
    }

    /// <summary>Pushes the body at a world point, which also turns it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(worldPoint - WorldCenterOfMass, force), mode);
    }

    /// <summary>Turns the body about a world axis; the vector's length is the torque.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: _torque += torque; break;
            case ForceMode.Acceleration: _angularAcceleration += torque; break;
            case ForceMode.Impulse: _angularImpulse += torque; break;
            case ForceMode.VelocityChange: _angularVelocityChange += torque; break;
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
