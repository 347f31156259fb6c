using System.Numerics;

namespace CashRoute.Game.Scenes.Kit.Vehicles;

/// <summary>
/// One way out of a vehicle, in its axes: the opening just outside the body, and where the driver's feet
/// land (at ground level under the vehicle's root). The guard walks from one to the other.
/// </summary>
/// <param name="Name">What the way out is called in messages and logs.</param>
/// <param name="Opening">A point just outside the body at the door, at waist height.</param>
/// <param name="Feet">Where the driver stands once out.</param>
public readonly record struct ExitPoint(string Name, Vector3 Opening, Vector3 Feet);
