using CashRoute.Engine;
using CashRoute.Game.Vehicles;
using Z;

namespace CashRoute.Game.Scenes.Kit.Vehicles;

public static partial class VehicleCatalogue
{
    /// <summary>
    /// The vehicle the player chose in the showroom (the progress store's 0-based showroom index). An index off
    /// the catalogue, or a vehicle still locked, gives the first free vehicle instead, and the log says so.
    /// </summary>
    public static VehicleEntry Chosen(World world)
    {
        var index = GameManager.Instance!.SelectedVehicle;
        var free = All.First(e => e.Price <= 0);
        if (index < 0 || index >= All.Count)
        {
            world.Log.Info($"Vehicle {index} is not in the showroom; driving the {free.Name.ToLowerInvariant()}.");
            return free;
        }

        var chosen = All[index];
        if (ItemOf(chosen).price > 0)
        {
            world.Log.Info($"The {chosen.Name.ToLowerInvariant()} is not bought yet; driving the {free.Name.ToLowerInvariant()}.");
            return free;
        }

        return chosen;
    }

    /// <summary>The priced item the showroom sells a vehicle through: its id and its starting price.</summary>
    public static Item ItemOf(VehicleEntry entry) => new() { id = entry.Id, _price = entry.Price };
}
