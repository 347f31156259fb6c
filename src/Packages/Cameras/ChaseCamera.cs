using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;

namespace CashRoute.Packages.Cameras;

/// <summary>
/// Follows a target from behind and above with critically damped smoothing, after the frame's movement
/// (late update), so the view never lags a frame or jitters. Paused time holds the camera still. A solid
/// between the target and the camera, or a shape that only blocks the view (<see cref="SightSpheres"/>), brings
/// the camera in to the target's side of it; brought in, it looks as far ahead as it came in, so the target's
/// own roof does not fill the view.
/// </summary>
public abstract class ChaseCamera : Component
{
    // Below this the wall is nearly edge-on to the ray; keeping the margin along the ray would overshoot.
    private const float MinFacing = 0.25f;

    // How far a camera brought in may look ahead of its target, radians: a third of the rig's field of view.
    private const float MaxAimOff = 20f * MathF.PI / 180f;

    private SightBlockers? _blockers;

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

    /// <summary>How far the camera keeps in front of a wall it was pulled in by, metres, measured off the wall.</summary>
    public float WallMargin { get; set; } = 0.3f;

    /// <summary>Puts the camera at its ideal spot at once (after a teleport or a switch of camera).</summary>
    public void Snap()
    {
        if (Target.IsAlive())
        {
            Transform.Position = KeepInSight(Target, IdealPosition(Target));
            Transform.LookAt(AimPoint(Target, Transform.Position));
        }
    }

    /// <summary>The direction the camera looks along the ground, towards the target.</summary>
    protected abstract Vector3 ChaseDirection(Transform target);

    /// <inheritdoc />
    protected override void OnEnabled() => Snap();

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (!Target.IsAlive() || Clock.FrameSeconds <= 0f)
        {
            return;
        }

        // Exponential approach: frame-rate independent and never overshoots.
        var blend = 1f - MathF.Exp(-Clock.FrameSeconds / MathF.Max(0.001f, Smoothing));
        Transform.Position = KeepInSight(Target, Vector3.Lerp(Transform.Position, IdealPosition(Target), blend));
        Transform.LookAt(AimPoint(Target, Transform.Position));
    }

    /// <summary>
    /// Two tests from the look point, passing through the target's own body. First level, out to the camera's
    /// spot seen from above: a wall standing there at the target's height hides the target's body even when
    /// the line of sight clears its top, so the camera comes in to the near side of it and keeps its height.
    /// Then along the line of sight itself, for anything hanging or leaning in between.
    /// </summary>
    private Vector3 KeepInSight(Transform target, Vector3 position)
    {
        if (!AvoidWalls || World.GetSystem<PhysicsWorld>() is not { } physics)
        {
            return position;
        }

        var look = LookPoint(target);
        var body = target.SceneObject.FindComponentAbove<PhysicsBody>();
        var rise = Vector3.UnitY * (position.Y - look.Y);
        var level = position - rise - look;
        position = look + rise + PullIn(physics, look, level, body);
        return look + PullIn(physics, look, position - look, body);
    }

    /// <summary>The part of <paramref name="offset"/> from <paramref name="from"/> that stays short of the first solid, by the margin.</summary>
    private Vector3 PullIn(PhysicsWorld physics, Vector3 from, Vector3 offset, PhysicsBody? ignore)
    {
        var distance = offset.Length();
        if (distance < 1e-3f)
        {
            return offset;
        }

        var along = offset / distance;
        if (!FirstBlock(physics, from, along, distance + (WallMargin / MinFacing), ignore, out var hitDistance, out var normal))
        {
            return offset;
        }

        var facing = MathF.Max(MathF.Abs(Vector3.Dot(along, normal)), MinFacing);
        var kept = MathF.Max(hitDistance - (WallMargin / facing), 0f);
        return kept >= distance ? offset : along * kept;
    }

    /// <summary>The nearest solid collider or view-only shape along a ray, its distance and normal.</summary>
    private bool FirstBlock(PhysicsWorld physics, Vector3 from, Vector3 along, float reach, PhysicsBody? ignore, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = Vector3.Zero;
        if (physics.Raycast(from, along, reach, ignore, out var hit))
        {
            distance = hit.Distance;
            normal = hit.Normal;
        }

        _blockers ??= SightBlockers.Of(World);
        if (_blockers.Raycast(from, along, MathF.Min(reach, distance), out var d, out var n) && d < distance)
        {
            distance = d;
            normal = n;
        }

        return distance <= reach;
    }

    /// <summary>
    /// The look point, moved ahead along the ground by as much as the camera stands nearer than its distance: a
    /// camera brought in over its target keeps the slant of its ideal spot and shows the way ahead. It turns no
    /// further than <see cref="MaxAimOff"/> from the target, so the target stays well inside the picture.
    /// </summary>
    private Vector3 AimPoint(Transform target, Vector3 cameraAt)
    {
        var look = LookPoint(target);
        var flat = look - cameraAt;
        flat.Y = 0f;
        var near = flat.Length();
        var shortBy = Math.Clamp(Distance - near, 0f, Distance);
        if (shortBy <= 0f)
        {
            return look;
        }

        var ahead = near > 0.25f ? flat / near : ChaseDirection(target);
        var toLook = Vector3.Normalize(look - cameraAt);
        var toAim = Vector3.Normalize(look + (ahead * shortBy) - cameraAt);
        var off = MathF.Acos(Math.Clamp(Vector3.Dot(toLook, toAim), -1f, 1f));
        var axis = Vector3.Cross(toLook, toAim);
        if (off <= MaxAimOff || axis.LengthSquared() < 1e-8f)
        {
            return cameraAt + toAim;
        }

        return cameraAt + Vector3.Transform(toLook, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MaxAimOff));
    }

    private Vector3 IdealPosition(Transform target)
    {
        var back = -ChaseDirection(target);
        return target.Position + (back * Distance) + (Vector3.UnitY * Height);
    }

    private Vector3 LookPoint(Transform target) => target.Position + (Vector3.UnitY * LookHeight);
}
