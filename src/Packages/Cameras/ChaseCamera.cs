using System.Numerics;
using CashRoute.Engine;

namespace CashRoute.Packages.Cameras;

/// <summary>
/// Follows a target from behind and above with critically damped smoothing, after the frame's movement
/// (late update), so the view never lags a frame or jitters. Paused time holds the camera still.
/// </summary>
public abstract class ChaseCamera : Component
{
    /// <summary>What to follow.</summary>
    public Transform? Target { get; set; }

    /// <summary>How far behind the target the camera sits.</summary>
    public float Distance { get; set; } = 8f;

    /// <summary>How far above the target the camera sits.</summary>
    public float Height { get; set; } = 3.5f;

    /// <summary>Height above the target's origin the camera looks at.</summary>
    public float LookHeight { get; set; } = 1.2f;

    /// <summary>Seconds to close most of the gap to the ideal spot; smaller is stiffer.</summary>
    public float Smoothing { get; set; } = 0.12f;

    /// <summary>Puts the camera at its ideal spot at once (after a teleport or a switch of camera).</summary>
    public void Snap()
    {
        if (Target.IsAlive())
        {
            Transform.Position = IdealPosition(Target);
            Transform.LookAt(LookPoint(Target));
        }
    }

    /// <summary>The direction the camera looks along the ground, towards the target.</summary>
    protected abstract Vector3 ChaseDirection(Transform target);

    /// <inheritdoc />
    protected override void OnEnable() => Snap();

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (!Target.IsAlive() || Time.DeltaTime <= 0f)
        {
            return;
        }

        // Exponential approach: frame-rate independent and never overshoots.
        var blend = 1f - MathF.Exp(-Time.DeltaTime / MathF.Max(0.001f, Smoothing));
        Transform.Position = Vector3.Lerp(Transform.Position, IdealPosition(Target), blend);
        Transform.LookAt(LookPoint(Target));
    }

    private Vector3 IdealPosition(Transform target)
    {
        var back = -ChaseDirection(target);
        return target.Position + (back * Distance) + (Vector3.UnitY * Height);
    }

    private Vector3 LookPoint(Transform target) => target.Position + (Vector3.UnitY * LookHeight);
}
