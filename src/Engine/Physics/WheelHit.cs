using System.Numerics;

namespace CashRoute.Engine.Physics;

/// <summary>What a wheel touched in the last fixed step.</summary>
/// <param name="Collider">The ground collider (never a trigger).</param>
/// <param name="Point">The contact point in the world.</param>
/// <param name="Normal">The ground's normal there.</param>
/// <param name="Force">The suspension force pushing the body up, newtons.</param>
/// <param name="ForwardDir">The tyre's rolling direction along the ground.</param>
/// <param name="SidewaysDir">The tyre's sideways direction along the ground (to its right).</param>
/// <param name="ForwardSlip">Ground speed minus tyre surface speed along the rolling direction, metres per second: negative while spinning up, positive while braking or locked.</param>
/// <param name="SidewaysSlip">The tyre's sliding speed to its right, metres per second.</param>
public readonly record struct WheelHit(
    Collider Collider,
    Vector3 Point,
    Vector3 Normal,
    float Force,
    Vector3 ForwardDir,
    Vector3 SidewaysDir,
    float ForwardSlip,
    float SidewaysSlip);
