using System.Numerics;
using Jitter2.Dynamics;

namespace CashRoute.Engine.Physics;

/// <summary>
/// One Jitter2 body and the engine side of it: a <see cref="PhysicsBody"/> with every collider that belongs to
/// it, or a single static collider. The body's frame is its owner's transform; Jitter2 keeps the body at
/// the centre of mass, <see cref="CenterOfMass"/> away from that frame's origin.
/// </summary>
internal sealed class BodyLink(RigidBody body, PhysicsBody? owner, Transform frame)
{
    public RigidBody Body { get; } = body;

    /// <summary>The engine body, or null for a static collider.</summary>
    public PhysicsBody? Owner { get; } = owner;

    public Transform Frame { get; } = frame;

    public List<Collider> Colliders { get; } = [];

    /// <summary>Whether the link is still in the simulation; a link taken out may still wait in the moved list.</summary>
    public bool InWorld { get; set; } = true;

    /// <summary>For a static link: heard of a move of its frame, and queued to be checked at the next step.</summary>
    public bool FrameMoved { get; set; }

    /// <summary>For a static link: what its frame calls when its pose goes stale.</summary>
    public Action? FrameWatcher { get; set; }

    public bool IsStatic => Owner is null;

    public bool IsDynamic => Owner is { IsKinematic: false };

    /// <summary>Centre of mass in the frame's unscaled local axes.</summary>
    public Vector3 CenterOfMass { get; set; }

    /// <summary>The frame's pose as last read, to notice scripts moving it.</summary>
    public Vector3 LastPosition { get; set; }

    public Quaternion LastRotation { get; set; } = Quaternion.Identity;

    /// <summary>Velocities at the start of the current step, for impact speeds.</summary>
    public Vector3 StepVelocity { get; set; }

    public Vector3 StepAngularVelocity { get; set; }

    public Vector3 StepCenter { get; set; }

    public Vector3 PointVelocityAtStepStart(Vector3 point) =>
        IsStatic ? Vector3.Zero : StepVelocity + Vector3.Cross(StepAngularVelocity, point - StepCenter);

    /// <summary>Where Jitter2 should hold the body for a frame pose.</summary>
    public Vector3 BodyPosition(Vector3 framePosition, Quaternion frameRotation) =>
        framePosition + Vector3.Transform(CenterOfMass, frameRotation);

    public void RememberFramePose()
    {
        LastPosition = Frame.Position;
        LastRotation = Frame.Rotation;
    }
}
