using System.Numerics;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Game.Autopilot;

/// <summary>Pure pursuit: the steering that puts the rear axle on an arc through a point ahead (or behind, reversing).</summary>
internal static class PursuitSteering
{
    /// <summary>How far ahead of the rear axle the pursued point sits at a speed, metres.</summary>
    public static float LookAhead(float speed) => Math.Clamp(3f + (0.45f * MathF.Abs(speed)), 3.5f, 14f);

    /// <summary>The steering input, −1 to 1, that heads for <paramref name="target"/>.</summary>
    public static float Steer(VehicleFrame frame, Vector2 target, DriveController drive, bool reversing = false)
    {
        var to = target - frame.RearAxle;
        var distanceSquared = MathF.Max(to.LengthSquared(), 1f);
        var lateral = Vector2.Dot(to, frame.Right);
        var ahead = Vector2.Dot(to, frame.Forward);
        // A target behind while driving on (or ahead while backing) wants full lock its way round.
        if (reversing ? ahead > 0f : ahead < 0f)
        {
            lateral = MathF.Sign(lateral == 0f ? 1f : lateral) * MathF.Sqrt(distanceSquared);
        }

        var curvature = 2f * lateral / distanceSquared;
        var angle = MathF.Atan(frame.Wheelbase * curvature) * 180f / MathF.PI;
        var tuning = drive.Tuning;
        // The wheel turns less at speed, so the same angle takes more of the input.
        var fastness = tuning.TopSpeed > 0f ? Math.Clamp(MathF.Abs(frame.Speed) / tuning.TopSpeed, 0f, 1f) : 0f;
        var lockAngle = MathF.Max(tuning.MaxSteeringAngle * (1f - (0.65f * fastness)), 1f);
        return Math.Clamp(angle / lockAngle, -1f, 1f);
    }
}
