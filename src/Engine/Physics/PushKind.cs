namespace CashRoute.Engine.Physics;

/// <summary>How a force or torque given to a <see cref="PhysicsBody"/> is applied.</summary>
public enum PushKind
{
    /// <summary>A force in newtons (or torque in newton metres) acting over the next fixed step; mass matters.</summary>
    Continuous,

    /// <summary>An acceleration acting over the next fixed step; mass is ignored.</summary>
    ContinuousIgnoringMass,

    /// <summary>An instant impulse in newton seconds; mass matters.</summary>
    Instant,

    /// <summary>An instant change of velocity; mass is ignored.</summary>
    InstantIgnoringMass,
}
