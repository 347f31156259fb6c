using System.Numerics;
using CashRoute.Game.Scenes.Kit.Vehicles.Models;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Scenes.Kit.Vehicles;

/// <summary>Every vehicle the game has, in showroom order; the armoured van comes first and is free.</summary>
public static partial class VehicleCatalogue
{
    private const float VanRideHeight = 0.61f;

    /// <summary>The armoured cash van: a cargo box and a cabin on four wheels, the door on the left.</summary>
    public static VehicleEntry ArmouredVan { get; } = new()
    {
        Id = 0,
        Name = "Armoured van",
        Price = 0,
        HealthPoints = 150f,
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

    /// <summary>A small, light, nimble car that dents easily.</summary>
    public static VehicleEntry CityHatchback { get; } = new()
    {
        Id = 1,
        Name = "City hatchback",
        Noun = "hatchback",
        Price = 500,
        HealthPoints = 60f,
        Tuning = Tuned(mass: 1150f, radius: 0.32f, acceleration: 3.4f, topSpeed: 30f, grip: 1.05f, steer: 36f),
        Wheels = Layout(halfTrack: 0.78f, front: -1.25f, rear: 1.2f, radius: 0.32f, travel: 0.25f),
        Doors = Doors(halfWidth: 0.85f, doorZ: -0.2f, back: 1.9f, HatchbackModel.RideHeight),
        CentreOfMass = new Vector3(0f, 0f, -0.1f),
        Model = HatchbackModel.Build,
    };

    /// <summary>A four-wheel-drive pickup with an open bed.</summary>
    public static VehicleEntry Pickup { get; } = new()
    {
        Id = 2,
        Name = "Pickup truck",
        Noun = "pickup",
        Price = 1200,
        HealthPoints = 100f,
        Tuning = Tuned(mass: 2100f, radius: 0.42f, acceleration: 3f, topSpeed: 28f, grip: 1f, steer: 33f, allWheelDrive: true),
        Wheels = Layout(halfTrack: 0.9f, front: -1.7f, rear: 1.75f, radius: 0.42f, travel: 0.3f),
        Doors = Doors(halfWidth: 0.975f, doorZ: -0.8f, back: 2.65f, PickupModel.RideHeight),
        CentreOfMass = new Vector3(0f, 0.15f, -0.3f),
        Model = PickupModel.Build,
    };

    /// <summary>The escort SUV: quick, sure-footed and well protected.</summary>
    public static VehicleEntry SecuritySuv { get; } = new()
    {
        Id = 3,
        Name = "Escort SUV",
        Noun = "SUV",
        Price = 2000,
        HealthPoints = 130f,
        Tuning = Tuned(mass: 2300f, radius: 0.4f, acceleration: 3.4f, topSpeed: 33f, grip: 1.1f, steer: 33f, allWheelDrive: true),
        Wheels = Layout(halfTrack: 0.85f, front: -1.5f, rear: 1.45f, radius: 0.4f, travel: 0.3f),
        Doors = Doors(halfWidth: 0.95f, doorZ: -0.5f, back: 2.35f, SecuritySuvModel.RideHeight),
        CentreOfMass = new Vector3(0f, 0.2f, 0f),
        Model = SecuritySuvModel.Build,
    };

    /// <summary>A heavy, slow bullion truck that takes a lot of punishment.</summary>
    public static VehicleEntry BullionTruck { get; } = new()
    {
        Id = 4,
        Name = "Bullion truck",
        Noun = "truck",
        Price = 3500,
        HealthPoints = 250f,
        Tuning = Tuned(mass: 5200f, radius: 0.5f, acceleration: 2.2f, topSpeed: 22f, grip: 0.95f, steer: 30f),
        Wheels = Layout(halfTrack: 1.1f, front: -2.3f, rear: 2.2f, radius: 0.5f, travel: 0.35f),
        Doors = Doors(halfWidth: 1.2f, doorZ: -2.3f, back: 3.2f, BullionTruckModel.RideHeight),
        CentreOfMass = new Vector3(0f, 0.35f, 0.3f),
        Model = BullionTruckModel.Build,
    };

    /// <summary>The fastest and grippiest thing in the showroom, and the most fragile.</summary>
    public static VehicleEntry SportsCoupe { get; } = new()
    {
        Id = 5,
        Name = "Sports coupe",
        Noun = "coupe",
        Price = 5000,
        HealthPoints = 70f,
        Tuning = Tuned(mass: 1350f, radius: 0.34f, acceleration: 5f, topSpeed: 42f, grip: 1.3f, steer: 34f),
        Wheels = Layout(halfTrack: 0.82f, front: -1.4f, rear: 1.35f, radius: 0.34f, travel: 0.2f),
        Doors = Doors(halfWidth: 0.925f, doorZ: -0.2f, back: 2.2f, SportsCoupeModel.RideHeight),
        CentreOfMass = new Vector3(0f, -0.1f, 0f),
        Model = SportsCoupeModel.Build,
    };

    /// <summary>All vehicles, in showroom order.</summary>
    public static IReadOnlyList<VehicleEntry> All { get; } = [ArmouredVan, CityHatchback, Pickup, SecuritySuv, BullionTruck, SportsCoupe];

    /// <summary>The entry with an id, or null.</summary>
    public static VehicleEntry? Find(int id) => All.FirstOrDefault(e => e.Id == id);

    /// <summary>
    /// The showroom's bars for a vehicle, each from 0 to 1: its top speed, grip and health as fractions of the
    /// best in the catalogue.
    /// </summary>
    public static (float TopSpeed, float Grip, float Health) Handling(VehicleEntry entry) =>
        (entry.Tuning.TopSpeed / All.Max(e => e.Tuning.TopSpeed),
         entry.Tuning.Grip / All.Max(e => e.Tuning.Grip),
         entry.HealthPoints / All.Max(e => e.HealthPoints));
}
