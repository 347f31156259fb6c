/*
 * Keeps scene transforms and Jitter2 bodies in step, in both directions. PushTransforms sends
 * poses, damping and forces to the bodies, and PullTransforms brings the simulated poses of
 * dynamic bodies back. Both finish by remembering the frame's pose, which is how the next push
 * tells a script's move from the simulation's own.
 */
using System.Numerics;

namespace CashRoute.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Carries script changes into Jitter2: moved static colliders and bodies, kinematic motion, forces.</summary>
    private void PushTransforms(float dt)
    {
        foreach (var link in _links)
        {
            var position = link.Frame.Position;
            var rotation = link.Frame.Rotation;
            if (link.Owner is not { } rb)
            {
                if (position != link.LastPosition || rotation != link.LastRotation)
                {
                    Teleport(link, position, rotation);
                }

                continue;
            }

            if (rb.IsKinematic)
            {
                // The transform leads for a kinematic body, so damping and pending forces are not
                // applied to it here.
                DriveKinematic(link, position, rotation, dt);
                continue;
            }

            if (position != link.LastPosition || rotation != link.LastRotation)
            {
                Teleport(link, position, rotation);
            }

            // A rate of 2 per second with dt 0.02 gives 0.04 / 1.04, about 0.038 per step. The
            // fraction stays below 1 however high the rate.
            link.Body.Damping = (Damping(rb.LinearDamping, dt), Damping(rb.AngularDamping, dt));
            rb.ApplyPendingForces(link, dt);
        }
    }

    /// <summary>Writes the poses of awake dynamic bodies back to their transforms.</summary>
    private void PullTransforms()
    {
        foreach (var link in _links)
        {
            if (!link.IsDynamic || !link.Body.IsActive)
            {
                continue;
            }

            var rotation = link.Body.Orientation.ToNumerics();
            // The Jitter2 body sits at the centre of mass, not at the frame's origin. Unrotated at
            // y = 5 with a centre of (0, -0.5, 0), it puts the frame at y = 5.5.
            link.Frame.Position = link.Body.Position.ToNumerics() - Vector3.Transform(link.CenterOfMass, rotation);
            link.Frame.Rotation = rotation;
            link.RememberFramePose();
        }
    }

    /// <summary>
    /// The solver overwrites body velocities, so these copies hold speeds from before an impact
    /// only if they are taken before it runs.
    /// </summary>
    private void RememberStepVelocities()
    {
        foreach (var link in _links)
        {
            if (!link.IsStatic)
            {
                link.StepVelocity = link.Body.Velocity.ToNumerics();
                link.StepAngularVelocity = link.Body.AngularVelocity.ToNumerics();
                link.StepCenter = link.Body.Position.ToNumerics();
            }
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
