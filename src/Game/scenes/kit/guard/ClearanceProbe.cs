using System.Numerics;
using CashRoute.Engine.Physics;

namespace CashRoute.Game.Scenes.Kit.Guard;

/// <summary>
/// Asks the physics world whether an upright capsule would fit somewhere, and where the ground is, with
/// ray casts: rays down a column round the capsule's rim and through its axis, and rays out from the axis
/// at its foot, middle and head. Triggers do not count. Colliders are where the last fixed step left them.
/// </summary>
public static class ClearanceProbe
{
    private const int RimRays = 8;

    /// <summary>
    /// True when nothing solid lies in the upright capsule of <paramref name="radius"/> standing on
    /// <paramref name="feet"/> between <paramref name="bottom"/> and <paramref name="top"/> above them.
    /// </summary>
    public static bool IsCapsuleClear(PhysicsWorld physics, Vector3 feet, float radius, float bottom, float top)
    {
        var height = top - bottom;
        if (!(height > 0f) || !(radius > 0f))
        {
            return false;
        }

        // A ray starting inside a solid hits it at once, so the axis ray also finds a point buried in a wall.
        if (physics.Raycast(feet + (Vector3.UnitY * top), -Vector3.UnitY, height, out _))
        {
            return false;
        }

        for (var i = 0; i < RimRays; i++)
        {
            var angle = i * 2f * MathF.PI / RimRays;
            var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            if (physics.Raycast(feet + (outward * radius) + (Vector3.UnitY * top), -Vector3.UnitY, height, out _))
            {
                return false;
            }

            foreach (var level in (ReadOnlySpan<float>)[bottom, (bottom + top) / 2f, top])
            {
                if (physics.Raycast(feet + (Vector3.UnitY * level), outward, radius, out _))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>The height of the solid ground under a point, looked for up to <paramref name="reach"/> above and below it.</summary>
    public static bool TryFindGround(PhysicsWorld physics, Vector3 point, float reach, out float height)
    {
        height = point.Y;
        if (!physics.Raycast(point + (Vector3.UnitY * reach), -Vector3.UnitY, 2f * reach, out var hit))
        {
            return false;
        }

        height = hit.Point.Y;
        return true;
    }

    /// <summary>True when a straight line between two points meets nothing solid.</summary>
    public static bool IsPathClear(PhysicsWorld physics, Vector3 from, Vector3 to)
    {
        var way = to - from;
        var length = way.Length();
        return length < 1e-4f || !physics.Raycast(from, way, length, out _);
    }
}
