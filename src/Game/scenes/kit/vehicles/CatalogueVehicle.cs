using CashRoute.Engine;

namespace CashRoute.Game.Scenes.Kit.Vehicles;

/// <summary>On a vehicle's root: the catalogue entry it was built from, so its doors can be found from the vehicle alone.</summary>
public sealed class CatalogueVehicle : Component
{
    /// <summary>The entry the vehicle was built from.</summary>
    public VehicleEntry Entry { get; set; } = null!;
}
