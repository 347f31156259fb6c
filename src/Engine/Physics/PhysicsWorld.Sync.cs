using System.Numerics;

namespace CashRoute.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Static links whose frames went stale since the last step. A city holds hundreds of statics that never
    // move, so they are not polled: each frame tells its link when its pose goes stale (see Watch).
    private readonly List<BodyLink> _movedStatics = [];

    /// <summary>Carries script changes into Jitter2: moved static colliders and bodies, kinematic motion, forces.</summary>
    private void PushTransforms(float dt)
    {
        for (var i = 0; i < _movedStatics.Count; i++)
        {
            var link = _movedStatics[i];
            link.FrameMoved = false;
            if (!link.InWorld)
            {
                continue;
            }

            // Reading the pose also makes the frame fresh again, so its next change is heard.
            var position = link.Frame.Position;
            var rotation = link.Frame.Rotation;
            if (position != link.LastPosition || rotation != link.LastRotation)
            {
                Teleport(link, position, rotation);
            }
        }

        _movedStatics.Clear();
        foreach (var link in _bodies)
        {
            var rb = link.Owner!;
            var position = link.Frame.Position;
            var rotation = link.Frame.Rotation;
            if (rb.IsKinematic)
            {
                DriveKinematic(link, position, rotation, dt);
                continue;
            }

            if (position != link.LastPosition || rotation != link.LastRotation)
            {
                Teleport(link, position, rotation);
            }

            link.Body.Damping = (Damping(rb.LinearDamping, dt), Damping(rb.AngularDamping, dt));
            rb.ApplyPendingForces(link, dt);
        }
    }

    /// <summary>Writes the poses of awake dynamic bodies back to their transforms.</summary>
    private void PullTransforms()
    {
        foreach (var link in _bodies)
        {
            if (!link.IsDynamic || !link.Body.IsActive)
            {
                continue;
            }

            var rotation = link.Body.Orientation.ToNumerics();
            link.Frame.Position = link.Body.Position.ToNumerics() - Vector3.Transform(link.CenterOfMass, rotation);
            link.Frame.Rotation = rotation;
            link.RememberFramePose();
        }
    }

    private void RememberStepVelocities()
    {
        foreach (var link in _bodies)
        {
            link.StepVelocity = link.Body.Velocity.ToNumerics();
            link.StepAngularVelocity = link.Body.AngularVelocity.ToNumerics();
            link.StepCenter = link.Body.Position.ToNumerics();
        }
    }

    /// <summary>Has a static link's frame report its moves; the frame was just read, so it is fresh.</summary>
    private void Watch(BodyLink link)
    {
        link.FrameWatcher = () => FrameMoved(link);
        link.Frame.PoseStale += link.FrameWatcher;
    }

    private static void Unwatch(BodyLink link)
    {
        if (link.FrameWatcher is { } watcher)
        {
            link.Frame.PoseStale -= watcher;
            link.FrameWatcher = null;
        }
    }

    private void FrameMoved(BodyLink link)
    {
        if (!link.FrameMoved && link.InWorld)
        {
            link.FrameMoved = true;
            _movedStatics.Add(link);
        }
    }

    private static void Teleport(BodyLink link, Vector3 position, Quaternion rotation)
    {
        link.Body.Position = link.BodyPosition(position, rotation).ToJitter();
        link.Body.Orientation = rotation.ToJitter();
        link.RememberFramePose();
    }

    /// <summary>Moves a kinematic body to its transform's pose over the step by velocity, so it pushes what it meets.</summary>
    private static void DriveKinematic(BodyLink link, Vector3 position, Quaternion rotation, float dt)
    {
        var body = link.Body;
        var target = link.BodyPosition(position, rotation);
        var velocity = (target - body.Position.ToNumerics()) / dt;
        var turn = rotation * Quaternion.Conjugate(body.Orientation.ToNumerics());
        // A quaternion and its negation are the same rotation; a negative W describes the turn of
        // more than 180 degrees.
        if (turn.W < 0f)
        {
            turn = -turn; // The short way round.
        }

        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        var sinHalf = axis.Length();
        // The vector part's length is the sine of half the angle. A quarter turn has 0.707 for
        // both sine and W, giving 1.571 radians, or about 78.5 per second at dt 0.02. A near-zero
        // turn has no usable axis.
        var angular = sinHalf > 1e-7f ? axis / sinHalf * (2f * MathF.Atan2(sinHalf, turn.W) / dt) : Vector3.Zero;
        body.Velocity = velocity.ToJitter();
        body.AngularVelocity = angular.ToJitter();
        if (velocity != Vector3.Zero || angular != Vector3.Zero)
        {
            body.SetActivationState(true);
        }

        link.RememberFramePose();
    }

    /// <summary>Jitter2 damps by a fraction per step; this matches a per-second rate.</summary>
    private static float Damping(float perSecond, float dt) => perSecond <= 0f ? 0f : perSecond * dt / (1f + (perSecond * dt));
}
