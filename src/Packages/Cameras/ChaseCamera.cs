using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;

namespace CashRoute.Packages.Cameras;

/// <summary>
/// Follows a target from behind and above with critically damped smoothing, after the frame's movement
/// (late update), so the view never lags a frame or jitters. Paused time holds the camera still. A wall
/// between the target and the camera pulls the camera in front of it.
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

    /// <summary>Keeps solid colliders from coming between the target and the camera.</summary>
    public bool AvoidWalls { get; set; } = true;

    /// <summary>How far the camera keeps in front of a wall it was pulled in by, metres.</summary>
    public float WallMargin { get; set; } = 0.3f;

    /// <summary>Puts the camera at its ideal spot at once (after a teleport or a switch of camera).</summary>
    public void Snap()
    {
        if (Target.IsAlive())
        {
            Transform.Position = KeepInSight(Target, IdealPosition(Target));
            Transform.LookAt(LookPoint(Target));
        }
    }

    /// <summary>The direction the camera looks along the ground, towards the target.</summary>
    protected abstract Vector3 ChaseDirection(Transform target);

    /// <inheritdoc />
    protected override void OnEnabled() => Snap();

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (!Target.IsAlive() || Time.DeltaTime <= 0f)
        {
            return;
        }

        // Exponential approach: frame-rate independent and never overshoots.
        var blend = 1f - MathF.Exp(-Time.DeltaTime / MathF.Max(0.001f, Smoothing));
        Transform.Position = KeepInSight(Target, Vector3.Lerp(Transform.Position, IdealPosition(Target), blend));
        Transform.LookAt(LookPoint(Target));
    }

    /// <summary>
    /// Casts from above the target at the camera's height (the look point itself sits inside the van's body)
    /// back to the camera, and brings the camera in front of the first solid that is not the target's own.
    /// </summary>
    private Vector3 KeepInSight(Transform target, Vector3 position)
    {
        if (!AvoidWalls || World.GetSystem<PhysicsWorld>() is not { } physics)
        {
            return position;
        }

        var pivot = target.Position + (Vector3.UnitY * Height);
        var toCamera = position - pivot;
        var distance = toCamera.Length();
        if (distance < 1e-3f || !physics.Raycast(pivot, toCamera, distance + WallMargin, out var hit))
        {
            return position;
        }

        if (hit.PhysicsBody is { } body && target.IsChildOf(body.Transform))
        {
            return position;
        }

        var kept = MathF.Max(hit.Distance - WallMargin, 0f);
        return kept >= distance ? position : pivot + (toCamera / distance * kept);
    }

    private Vector3 IdealPosition(Transform target)
    {
        var back = -ChaseDirection(target);
        return target.Position + (back * Distance) + (Vector3.UnitY * Height);
    }

    private Vector3 LookPoint(Transform target) => target.Position + (Vector3.UnitY * LookHeight);
}
