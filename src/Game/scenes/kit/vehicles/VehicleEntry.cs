using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Scenes.Kit.Vehicles.Models;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Scenes.Kit.Vehicles;

/// <summary>
/// One vehicle the game has: how the showroom names and prices it, how it drives, how its body is built and
/// drawn, where its wheels hang, and where its door is. Every scene and test builds a vehicle through here.
/// </summary>
public sealed partial record VehicleEntry
{
    /// <summary>Identifies the vehicle in the showroom and the stored prices.</summary>
    public required int Id { get; init; }

    /// <summary>The name shown to the player.</summary>
    public required string Name { get; init; }

    /// <summary>What the game's texts call it: "Walk to the driver's door of the van".</summary>
    public string Noun { get; init; } = "van";

    /// <summary>What the vehicle costs in coins; 0 is free from the start.</summary>
    public required int Price { get; init; }

    /// <summary>The health the drive scene gives the vehicle: how much knocking about it takes.</summary>
    public float HealthPoints { get; init; } = 100f;

    /// <summary>How the vehicle drives.</summary>
    public required VehicleTuning Tuning { get; init; }

    /// <summary>The wheels.</summary>
    public required WheelLayout Wheels { get; init; }

    /// <summary>The driver's door and the ways out.</summary>
    public required DoorPoints Doors { get; init; }

    /// <summary>The body's centre of mass, in the vehicle's axes.</summary>
    public required Vector3 CentreOfMass { get; init; }

    /// <summary>Adds the body's colliders and drawn parts under the vehicle's root.</summary>
    public required Action<World, Transform> Model { get; init; }

    /// <summary>The colour of the wheels' spokes.</summary>
    public Color SpokeColor { get; init; } = new(0.72f, 0.73f, 0.76f);

    /// <summary>The vehicle's root object's tag.</summary>
    public string Tag { get; init; } = "van";

    /// <summary>
    /// Builds the vehicle standing with its wheels on ground level <paramref name="ground"/>, facing −Z turned by
    /// <paramref name="yawDegrees"/>, parked: its drive controller is off and holds the brakes.
    /// </summary>
    public BuiltVehicle Build(World world, Vector3 ground, float yawDegrees = 0f, string name = "Van")
    {
        var root = new SceneObject(world, name) { Tag = Tag };
        root.Transform.Position = ground + new Vector3(0f, Wheels.RideHeight, 0f);
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var body = root.AddComponent<PhysicsBody>();
        Model(world, root.Transform);
        body.CenterOfMass = CentreOfMass;
        root.AddComponent<CatalogueVehicle>().Entry = this;

        var zone = new SceneObject(world, "Door zone", root.Transform) { Tag = DoorPoints.EnterTag };
        zone.Transform.LocalPosition = Doors.ZoneCentre;
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.Size = Doors.ZoneSize;
        trigger.IsTrigger = true;

        var wheels = new WheelSuspension[4];
        var visuals = new Transform[4];
        for (var i = 0; i < 4; i++)
        {
            var obj = new SceneObject(world, $"Wheel {i}", root.Transform);
            obj.Transform.LocalPosition = Wheels.Tops[i];
            wheels[i] = obj.AddComponent<WheelSuspension>();
            wheels[i].Radius = Wheels.Radius;
            wheels[i].SuspensionTravel = Wheels.SuspensionTravel;
            visuals[i] = DrawnWheel(world, root.Transform, Wheels.RestCentre(i), i);
        }

        var drive = root.AddComponent<DriveController>();
        drive.Enabled = false;
        drive.Tuning = Tuning;
        drive.SetWheels(wheels[0], wheels[1], wheels[2], wheels[3]);
        drive.SetWheelVisuals(visuals[0], visuals[1], visuals[2], visuals[3]);
        return new BuiltVehicle(this, root, body, drive, zone);
    }

    /// <summary>A tyre on a spoked rim under a pivot the drive controller moves.</summary>
    private Transform DrawnWheel(World world, Transform root, Vector3 rest, int index)
    {
        var pivot = new SceneObject(world, $"Drawn wheel {index}", root).Transform;
        pivot.LocalPosition = rest;
        WheelModel.Build(world, pivot, Wheels.Radius, SpokeColor);
        return pivot;
    }
}
