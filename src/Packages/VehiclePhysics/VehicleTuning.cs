namespace CashRoute.Packages.VehiclePhysics;

/// <summary>How one vehicle drives; a <see cref="DriveController"/> applies it to its body and wheels.</summary>
public sealed record VehicleTuning
{
    /// <summary>An armoured cash van.</summary>
    public static VehicleTuning Default { get; } = new();

    /// <summary>The body's mass, kilograms; the suspension is sized from it.</summary>
    public float Mass { get; init; } = 2600f;

    /// <summary>The engine's drive torque at the wheels, newton metres, shared by the driven wheels.</summary>
    public float MaxMotorTorque { get; init; } = 3200f;

    /// <summary>The speed the drive fades out at, metres per second.</summary>
    public float TopSpeed { get; init; } = 25f;

    /// <summary>The fastest the vehicle backs up, metres per second.</summary>
    public float ReverseSpeed { get; init; } = 6f;

    /// <summary>Tyre grip, scaling both friction curves (1 is a dry road tyre).</summary>
    public float Grip { get; init; } = 1f;

    /// <summary>Full brake torque on each wheel, newton metres.</summary>
    public float BrakeTorque { get; init; } = 2000f;

    /// <summary>The front wheels' steering lock at a standstill, degrees.</summary>
    public float MaxSteerAngle { get; init; } = 32f;

    /// <summary>Drives all four wheels instead of the rear two.</summary>
    public bool AllWheelDrive { get; init; }
}
