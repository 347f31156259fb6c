using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Input;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;
using CashRoute.Packages.Cameras;

namespace CashRoute.Packages.Character;

public sealed partial class GuardController
{
    private const float SnapRate = 12f;
    private const float MaxSnapSpeed = 4f;
    private const float SnapDown = 0.3f;
    private const float StickDeadZone = 0.15f;
    private const float RelatchRadians = 20f * MathF.PI / 180f;

    private static readonly Vector2[] FootOffsets = [Vector2.Zero, new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f)];

    private bool _viewLatched;
    private float _latchedHeading;
    private Vector3 _latchedForward = -Vector3.UnitZ;

    /// <summary>The WASD keys (Shift runs) or the left stick, turned from the camera's view onto the ground.</summary>
    private (Vector3 Direction, float Speed) ReadPlayerMove()
    {
        var keys = Input;
        var held = new Vector2((keys.IsHeld(Key.D) ? 1f : 0f) - (keys.IsHeld(Key.A) ? 1f : 0f), (keys.IsHeld(Key.W) ? 1f : 0f) - (keys.IsHeld(Key.S) ? 1f : 0f));
        var fromKeys = held != Vector2.Zero;
        if (!fromKeys)
        {
            held = new Vector2(keys.AxisValue(GamepadAxis.LeftX), -keys.AxisValue(GamepadAxis.LeftY));
            if (held.Length() < StickDeadZone)
            {
                _viewLatched = false;
                return (Vector3.Zero, 0f);
            }
        }

        var (forward, right) = ViewAxes(held);
        var move = (forward * held.Y) + (right * held.X);
        if (!fromKeys)
        {
            return FromStick(move);
        }

        var run = keys.IsHeld(Key.LeftShift) || keys.IsHeld(Key.RightShift);
        return (Vector3.Normalize(move), run ? RunSpeed : WalkSpeed);
    }

    /// <summary>A ground vector read like a stick: its length picks the pace.</summary>
    private (Vector3 Direction, float Speed) FromStick(Vector3 move)
    {
        move.Y = 0f;
        var push = MathF.Min(move.Length(), 1f);
        if (push < 0.05f)
        {
            return (Vector3.Zero, 0f);
        }

        var speed = push > RunThreshold ? RunSpeed : WalkSpeed * MathF.Min(1f, push / RunThreshold);
        return (Vector3.Normalize(move), speed);
    }

    /// <summary>
    /// The active camera's forward and right along the ground, or the world's when there is none. The view is
    /// kept while the same direction is held: the chase camera swings round behind the guard as he turns, and
    /// a fresh view every frame would send a guard told to walk left round in circles.
    /// </summary>
    private (Vector3 Forward, Vector3 Right) ViewAxes(Vector2 held)
    {
        var heading = MathF.Atan2(held.X, held.Y);
        if (!_viewLatched || MathF.Abs(Angle(heading - _latchedHeading)) > RelatchRadians)
        {
            _latchedForward = Camera.Primary(World) is { } camera ? GroundDirection.Forward(camera.Transform) : -Vector3.UnitZ;
            _latchedHeading = heading;
            _viewLatched = true;
        }

        return (_latchedForward, Vector3.Cross(_latchedForward, Vector3.UnitY));
    }

    /// <summary>An angle wrapped into −π to π.</summary>
    private static float Angle(float radians) => MathF.IEEERemainder(radians, 2f * MathF.PI);

    /// <summary>The highest ground under the capsule's foot, from rays cast down just below its bottom.</summary>
    private bool ProbeGround(out float height)
    {
        height = float.NegativeInfinity;
        Ground = null;
        if (World.GetSystem<PhysicsWorld>() is not { } physics)
        {
            return false;
        }

        // Rays start just under the floating capsule, so they never meet the guard's own collider.
        var start = StepHeight * 0.9f;
        var reach = start + (IsOnGround ? SnapDown : 0.05f);
        var feet = Transform.Position;
        foreach (var offset in FootOffsets)
        {
            var origin = feet + new Vector3(offset.X * Radius * 0.6f, start, offset.Y * Radius * 0.6f);
            if (physics.Raycast(origin, -Vector3.UnitY, reach, out var hit) && hit.Point.Y > height)
            {
                height = hit.Point.Y;
                Ground = hit.Collider;
            }
        }

        return Ground is not null;
    }

    private static Quaternion TurnTowards(Quaternion current, Vector3 direction, float maxDegrees)
    {
        var target = Facing(direction, current);
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(current, target)), 1f);
        var angle = 2f * MathF.Acos(dot) * (180f / MathF.PI);
        return angle <= maxDegrees || angle < 1e-3f ? target : Quaternion.Slerp(current, target, maxDegrees / angle);
    }

    /// <summary>An upright rotation whose forward (−Z) points along a ground direction.</summary>
    private static Quaternion Facing(Vector3 direction, Quaternion fallback)
    {
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-8f)
        {
            return fallback;
        }

        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-direction.X, -direction.Z));
    }
}
