using System.Numerics;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Scenes.Kit;

/// <summary>Every vehicle the game has, in showroom order; the armoured van comes first and is free.</summary>
public static class VehicleCatalogue
{
    private const float VanRideHeight = 0.61f;

    /// <summary>The armoured cash van: a cargo box and a cabin on four wheels, the door on the left.</summary>
    public static VehicleEntry ArmouredVan { get; } = new()
    {
        Id = 0,
        Name = "Armoured van",
        Price = 0,
        Tuning = VehicleTuning.Default,
        Wheels = new WheelLayout(
            [new(-1f, 0f, -1.85f), new(1f, 0f, -1.85f), new(-1f, 0f, 1.9f), new(1f, 0f, 1.9f)],
            Radius: 0.42f,
            SuspensionTravel: 0.3f,
            RideHeight: VanRideHeight),
        Doors = new DoorPoints(
            ZoneCentre: new Vector3(-1.75f, 0.5f, -1.8f),
            ZoneSize: new Vector3(1.2f, 1.7f, 1.6f),
            Exits:
            [
                // Beside the door zone and clear of it, so stepping out does not get straight back in.
                new ExitPoint("driver's side", new Vector3(-1.15f, 0.4f, -1.8f), new Vector3(-2.9f, -VanRideHeight, -1.8f)),
                new ExitPoint("other side", new Vector3(1.15f, 0.4f, -1.8f), new Vector3(1.9f, -VanRideHeight, -1.8f)),
                new ExitPoint("back", new Vector3(0f, 0.4f, 2.95f), new Vector3(0f, -VanRideHeight, 3.8f)),
            ]),
        CentreOfMass = new Vector3(0f, 0.3f, 0.2f), // Low and a little back: armour plate and cargo.
        Model = ArmouredVanModel.Build,
    };

    /// <summary>All vehicles, in showroom order.</summary>
    public static IReadOnlyList<VehicleEntry> All { get; } = [ArmouredVan];

    /// <summary>The entry with an id, or null.</summary>
    public static VehicleEntry? Find(int id) => All.FirstOrDefault(e => e.Id == id);
}
