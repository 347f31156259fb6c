/*
 * Gives tests short access to the PhysicsBody that a van's object must carry.
 */
using CashRoute.Engine.Physics;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Packages.Tests.Support;

public static class VanExtensions
{
    /// <summary>The van's body.</summary>
    public static PhysicsBody Body(this DriveController van) => van.GetComponent<PhysicsBody>()!;
}
