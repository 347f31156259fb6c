using System.Numerics;
using CashRoute.Game.Scenes.Kit.Vehicles;

namespace CashRoute.Game.Autopilot;

/// <summary>Where a vehicle is on the ground: its centre, rear axle, heading and wheelbase.</summary>
internal sealed class VehicleFrame
{
    private readonly BuiltVehicle _vehicle;
    private readonly float _rearAxle;

    public VehicleFrame(BuiltVehicle vehicle)
    {
        _vehicle = vehicle;
        var tops = vehicle.Entry.Wheels.Tops;
        _rearAxle = tops.Max(t => t.Z);
        Wheelbase = MathF.Max(tops.Max(t => t.Z) - tops.Min(t => t.Z), 1f);
        HalfLength = MathF.Max(-tops.Min(t => t.Z), _rearAxle) + vehicle.Entry.Wheels.Radius + 0.5f;
    }

    public float Wheelbase { get; }

    /// <summary>From the rear axle forward to the centre, metres.</summary>
    public float RearOffset => _rearAxle;

    /// <summary>From the centre to the nose, roughly.</summary>
    public float HalfLength { get; }

    public Vector2 Centre => PathLine.Flat(_vehicle.Transform.Position);

    /// <summary>The middle of the rear axle, which the steering geometry turns about.</summary>
    public Vector2 RearAxle => Centre - (Forward * _rearAxle);

    public Vector2 Forward
    {
        get
        {
            var f = _vehicle.Transform.Forward;
            var flat = new Vector2(f.X, f.Z);
            return flat.LengthSquared() > 1e-6f ? Vector2.Normalize(flat) : new Vector2(0f, -1f);
        }
    }

    /// <summary>The vehicle's right on the ground.</summary>
    public Vector2 Right => new(-Forward.Y, Forward.X);

    public float Speed => _vehicle.Drive.CurrentSpeed;

    /// <summary>The signed angle from the vehicle's heading to <paramref name="direction"/>, radians, right positive.</summary>
    public float AngleTo(Vector2 direction)
    {
        var f = Forward;
        return MathF.Atan2(Vector2.Dot(direction, Right), Vector2.Dot(direction, f));
    }
}
