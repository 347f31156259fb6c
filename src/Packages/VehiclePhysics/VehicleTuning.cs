namespace CashRoute.Packages.VehiclePhysics;

/// <summary>How one vehicle drives; a <see cref="DriveController"/> applies it to its body and wheels.</summary>
public sealed record VehicleTuning
{
    /// <summary>An armoured cash van.</summary>
    public static VehicleTuning Default { get; } = new();

    /// <summary>The body's mass, kilograms; the suspension is sized from it.</summary>
    public float Mass { get; init; } = 2600f;

    /// <summary>The engine's drive torque at the wheels, newton metres, shared by the driven wheels.</summary>
    public float MaxDriveTorque { get; init; } = 3200f;

    /// <summary>The speed the drive fades out at, metres per second.</summary>
    public float TopSpeed { get; init; } = 25f;

    /// <summary>The fastest the vehicle backs up, metres per second.</summary>
    public float ReverseSpeed { get; init; } = 6f;

    /// <summary>Tyre grip, scaling both friction curves (1 is a dry road tyre).</summary>
    public float Grip { get; init; } = 1f;

    /// <summary>Full brake torque on each wheel, newton metres.</summary>
    public float BrakeTorque { get; init; } = 2000f;

    /// <summary>The front wheels' steering lock at a standstill, degrees.</summary>
    public float MaxSteeringAngle { get; init; } = 32f;

    /// <summary>
    /// The engine's drag at the driven wheels with the pedal released and the engine running, newton metres in
    /// all, shared by the driven wheels. The van's 2300 slows it by about 2.1 m/s² with the rolling resistance:
    /// lifting off at 10 m/s it stops in about 22 m, as a loaded van in a low gear does.
    /// </summary>
    public float EngineBrakeTorque { get; init; } = 2300f;

    /// <summary>Each tyre's rolling resistance, as a fraction of the load it carries (0.015 for a loaded van's tyres on asphalt).</summary>
    public float RollingResistance { get; init; } = 0.015f;

    /// <summary>The handbrake's torque on each rear wheel, newton metres: enough to lock them at any speed.</summary>
    public float HandbrakeTorque { get; init; } = 6000f;

    /// <summary>What is left of the rear tyres' grip, both ways, while the handbrake is held (1 keeps it all).</summary>
    public float HandbrakeGrip { get; init; } = 0.35f;

    /// <summary>Drives all four wheels instead of the rear two.</summary>
    public bool AllWheelDrive { get; init; }
}
