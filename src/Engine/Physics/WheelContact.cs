using System.Numerics;

namespace CashRoute.Engine.Physics;

/// <summary>What a wheel touched in the last fixed step.</summary>
/// <param name="Surface">The ground collider (never a trigger).</param>
/// <param name="Point">The contact point in the world.</param>
/// <param name="Normal">The ground's normal there.</param>
/// <param name="Load">The suspension force pushing the body up, newtons.</param>
/// <param name="LengthwiseDirection">The tyre's rolling direction along the ground.</param>
/// <param name="SidewaysDirection">The tyre's sideways direction along the ground (to its right).</param>
/// <param name="LengthwiseSlip">Ground speed minus tyre surface speed along the rolling direction, metres per second: negative while spinning up, positive while braking or locked.</param>
/// <param name="SidewaysSlip">The tyre's sliding speed to its right, metres per second.</param>
public readonly record struct WheelContact(
    Collider Surface,
    Vector3 Point,
    Vector3 Normal,
    float Load,
    Vector3 LengthwiseDirection,
    Vector3 SidewaysDirection,
    float LengthwiseSlip,
    float SidewaysSlip);
