namespace CashRoute.Packages.VehiclePhysics;

/// <summary>One frame of driving: pedals from 0 to 1, steering from −1 (left) to 1 (right), and the handbrake.</summary>
/// <param name="Throttle">The accelerator, 0 to 1.</param>
/// <param name="Brake">The brake, 0 to 1; held at a stop it reverses.</param>
/// <param name="Steer">The steering, −1 full left to 1 full right.</param>
/// <param name="Handbrake">True while the handbrake is pulled.</param>
public readonly record struct DriveInput(float Throttle, float Brake, float Steer, bool Handbrake)
{
    /// <summary>Nothing pressed.</summary>
    public static DriveInput None => default;
}
