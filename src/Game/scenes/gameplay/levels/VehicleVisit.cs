using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Packages.Minimap;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>
/// Remembers that the player's vehicle has driven into its object's trigger, and takes the object's radar
/// marker off then: a place reached is no longer a place to make for.
/// </summary>
public sealed class VehicleVisit : Component
{
    /// <summary>True from the vehicle's first entry.</summary>
    public bool Visited { get; private set; }

    /// <summary>What is brought into the scene by the first entry, the next place to make for; optional.</summary>
    public SceneObject? Opens { get; set; }

    protected override void OnTriggerEntered(Collider other)
    {
        // The missions on the vehicle react to the same entry; the guard on foot or a traffic car does not count.
        if (Visited || other.SceneObject.FindComponentAbove<DriveController>() is null)
        {
            return;
        }

        Visited = true;
        if (GetComponent<MinimapMarker>() is { } marker)
        {
            marker.IsActive = false;
        }

        if (Opens.IsAlive())
        {
            Opens.Activate();
        }
    }
}
