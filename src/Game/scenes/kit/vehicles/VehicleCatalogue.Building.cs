using System.Numerics;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Scenes.Kit.Vehicles;

public static partial class VehicleCatalogue
{
    // How far the springs give under the body at rest: they are sized from the mass for 1.5 Hz, so 9.81 / (2π·1.5)².
    private const float SpringSag = 0.11f;

    // The van's torques per kilogram and metre of tyre radius, so every vehicle brakes and drags alike for its weight.
    private const float BrakePerMassRadius = 2000f / (2600f * 0.42f);
    private const float EngineBrakePerMassRadius = 2300f / (2600f * 0.42f);
    private const float HandbrakePerMassRadius = 6000f / (2600f * 0.42f);

    /// <summary>A tuning whose torques give <paramref name="acceleration"/> (m/s²) and the van's braking for its mass and tyres.</summary>
    private static VehicleTuning Tuned(float mass, float radius, float acceleration, float topSpeed, float grip, float steer, bool allWheelDrive = false)
    {
        var scale = mass * radius;
        return new VehicleTuning
        {
            Mass = mass,
            MaxDriveTorque = acceleration * scale,
            TopSpeed = topSpeed,
            ReverseSpeed = MathF.Min(7f, topSpeed * 0.25f),
            Grip = grip,
            BrakeTorque = BrakePerMassRadius * scale,
            EngineBrakeTorque = EngineBrakePerMassRadius * scale,
            HandbrakeTorque = HandbrakePerMassRadius * scale,
            MaxSteeringAngle = steer,
            AllWheelDrive = allWheelDrive,
        };
    }

    /// <summary>Four wheels hung at the root's height; the ride height follows from the tyre, the travel and the sag.</summary>
    private static WheelLayout Layout(float halfTrack, float front, float rear, float radius, float travel) =>
        new(
            [new(-halfTrack, 0f, front), new(halfTrack, 0f, front), new(-halfTrack, 0f, rear), new(halfTrack, 0f, rear)],
            Radius: radius,
            SuspensionTravel: travel,
            RideHeight: radius + travel - SpringSag);

    /// <summary>The driver's door on the left at <paramref name="doorZ"/>, with ways out to the left, the right and the back.</summary>
    private static DoorPoints Doors(float halfWidth, float doorZ, float back, float rideHeight) =>
        new(
            ZoneCentre: new Vector3(-halfWidth - 0.7f, 0.5f, doorZ),
            ZoneSize: new Vector3(1.2f, 1.7f, 1.6f),
            Exits:
            [
                new ExitPoint("driver's side", new Vector3(-halfWidth - 0.1f, 0.4f - (rideHeight * 0.3f), doorZ), new Vector3(-halfWidth - 1.85f, -rideHeight, doorZ)),
                new ExitPoint("other side", new Vector3(halfWidth + 0.1f, 0.4f - (rideHeight * 0.3f), doorZ), new Vector3(halfWidth + 0.85f, -rideHeight, doorZ)),
                new ExitPoint("back", new Vector3(0f, 0.4f - (rideHeight * 0.3f), back + 0.1f), new Vector3(0f, -rideHeight, back + 0.95f)),
            ]);
}
