using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Packages.Character;

namespace CashRoute.Game.Scenes.Kit.Guard;

/// <summary>Where a driver can get out of a vehicle: the way out taken, where the feet land and which way to face.</summary>
/// <param name="Way">The way out, from the vehicle's catalogue entry.</param>
/// <param name="Feet">Where the guard's feet go, on the ground.</param>
/// <param name="Facing">The way the guard faces once out: the vehicle's forward.</param>
public readonly record struct ExitSpot(ExitPoint Way, Vector3 Feet, Vector3 Facing)
{
    private const float Margin = 0.05f;

    /// <summary>
    /// The first free way out of <paramref name="vehicle"/> (driver's side, then the other side, then the back)
    /// for <paramref name="guard"/>'s capsule: nothing solid between the door and the spot, ground under it
    /// within a step, and room to stand. Null when every way is blocked, or the vehicle has no catalogue entry.
    /// </summary>
    public static ExitSpot? Find(SceneObject vehicle, GuardController guard)
    {
        if (vehicle.GetComponent<CatalogueVehicle>() is not { } catalogued || vehicle.World.GetSystem<PhysicsWorld>() is not { } physics)
        {
            return null;
        }

        var frame = vehicle.Transform;
        foreach (var way in catalogued.Entry.Doors.Exits)
        {
            if (TryWay(physics, frame, way, guard) is { } feet)
            {
                return new ExitSpot(way, feet, frame.Forward);
            }
        }

        return null;
    }

    private static Vector3? TryWay(PhysicsWorld physics, Transform frame, ExitPoint way, GuardController guard)
    {
        var feet = frame.LocalToWorldPoint(way.Feet);
        if (!ClearanceProbe.TryFindGround(physics, feet, guard.StepHeight, out var ground))
        {
            return null;
        }

        feet.Y = ground;
        var radius = guard.Radius + Margin;
        if (!ClearanceProbe.IsCapsuleClear(physics, feet, radius, guard.StepHeight * 0.9f, guard.Height))
        {
            return null;
        }

        // Walked out from the door at waist and at knee height: a wall between the two keeps the guard in.
        var opening = frame.LocalToWorldPoint(way.Opening);
        var waist = opening.Y - ground;
        foreach (var height in (ReadOnlySpan<float>)[waist, MathF.Max(guard.StepHeight, waist - 0.5f)])
        {
            var from = opening with { Y = ground + height };
            var to = feet + (Vector3.UnitY * height);
            var reach = to - from;
            var beyond = reach.LengthSquared() > 1e-8f ? to + (Vector3.Normalize(reach) * radius) : to;
            if (!ClearanceProbe.IsPathClear(physics, from, beyond))
            {
                return null;
            }
        }

        return feet;
    }
}
