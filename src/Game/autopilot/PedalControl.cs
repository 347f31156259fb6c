using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Autopilot;

/// <summary>Pedals that bring the vehicle to a target speed, forward or backing; braking never turns into reversing.</summary>
internal static class PedalControl
{
    // A touch of throttle with the brake keeps the controller from taking a held brake at a stop as reverse.
    private const float BrakeGuard = 0.02f;

    /// <summary>Stops and stands still on the brakes; backing, the brake is the other pedal.</summary>
    public static DriveInput Hold(float speed, float steer = 0f) =>
        speed < -0.3f ? new DriveInput(1f, 0f, steer, false) : new DriveInput(BrakeGuard, 1f, steer, false);

    /// <summary>Forward at <paramref name="target"/> m/s from <paramref name="speed"/>.</summary>
    public static DriveInput Forward(float speed, float target, float steer)
    {
        if (target <= 0.05f)
        {
            return Hold(speed, steer);
        }

        var error = target - speed;
        if (error >= 0f)
        {
            return new DriveInput(Math.Clamp(0.25f + (error * 0.35f), 0f, 1f), 0f, steer, false);
        }

        // A little over is left to the engine's drag; more is braked off.
        return error > -0.8f ? new DriveInput(0f, 0f, steer, false) : new DriveInput(BrakeGuard, Math.Clamp(-error * 0.3f, 0.1f, 1f), steer, false);
    }

    /// <summary>Backing at <paramref name="target"/> m/s (a positive number) from <paramref name="speed"/> (negative backing).</summary>
    public static DriveInput Backward(float speed, float target, float steer)
    {
        var backing = -speed;
        if (speed > DriveController.NearlyStoppedSpeed * 0.8f)
        {
            // Still rolling forward: stop first.
            return Hold(speed, steer);
        }

        var error = target - backing;
        return error >= 0f ? new DriveInput(0f, Math.Clamp(0.3f + (error * 0.35f), 0f, 1f), steer, false) : new DriveInput(0f, 0f, steer, false);
    }
}
