using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Scenes.Kit.Vehicles;

/// <summary>A vehicle built from its catalogue entry: its root, body, drive controller and door zone.</summary>
/// <param name="Entry">The catalogue entry it was built from.</param>
/// <param name="Root">The vehicle's root object.</param>
/// <param name="Body">The body on the root.</param>
/// <param name="Drive">The drive controller on the root, off until a driver takes the wheel.</param>
/// <param name="DoorZone">The trigger by the driver's door, tagged <see cref="DoorPoints.EnterTag"/>.</param>
public sealed record BuiltVehicle(VehicleEntry Entry, SceneObject Root, PhysicsBody Body, DriveController Drive, SceneObject DoorZone)
{
    /// <summary>The root's transform.</summary>
    public Transform Transform => Root.Transform;
}
