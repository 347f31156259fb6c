using System.Numerics;
using CashRoute.Game.Scenes.Kit.Vehicles;

namespace CashRoute.Game.Autopilot;

/// <summary>The way to a vehicle's driver's door on foot: round its nose or tail to a spot outside the door, then in.</summary>
internal static class DoorWay
{
    private const float Outside = 1.6f;
    private const float Clearance = 1.8f;

    /// <summary>The door zone's middle on the ground.</summary>
    public static Vector2 Door(BuiltVehicle vehicle) => PathLine.Flat(vehicle.DoorZone.Transform.Position);

    /// <summary>Where the guard should head now to come to the door from outside it.</summary>
    public static Vector2 Next(BuiltVehicle vehicle, Vector2 guard)
    {
        var centre = PathLine.Flat(vehicle.Transform.Position);
        var door = Door(vehicle);
        var f = vehicle.Transform.Forward;
        var forward = Vector2.Normalize(new Vector2(f.X, f.Z));
        var right = new Vector2(-forward.Y, forward.X);
        var doorSide = MathF.Sign(Vector2.Dot(door - centre, right));
        var outside = door + (right * doorSide * Outside);
        var guardSide = Vector2.Dot(guard - centre, right) * doorSide;
        var halfWidth = MathF.Abs(Vector2.Dot(door - centre, right));
        if (guardSide > halfWidth - 0.3f)
        {
            return outside;
        }

        // On the far side or in line with the body: round the nearer end first.
        var along = Vector2.Dot(guard - centre, forward);
        var end = MathF.Sign(along == 0f ? 1f : along) * (VehicleReach(vehicle) + Clearance);
        var corner = centre + (forward * end) + (right * doorSide * (halfWidth + Outside));
        var inLine = centre + (forward * end) + (right * Vector2.Dot(guard - centre, right));
        return MathF.Abs(Vector2.Dot(guard - centre, forward)) < MathF.Abs(end) - 0.5f ? inLine : corner;
    }

    private static float VehicleReach(BuiltVehicle vehicle)
    {
        var tops = vehicle.Entry.Wheels.Tops;
        return MathF.Max(-tops.Min(t => t.Z), tops.Max(t => t.Z)) + vehicle.Entry.Wheels.Radius + 0.6f;
    }
}
