using System.Numerics;
using CashRoute.Game.Autopilot;
using CashRoute.Game.Scenes.Gameplay.City;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>
/// A level's time limit from its route, as a player new to it drives it: a steady drive at <see cref="DriveSpeed"/>,
/// a walk at <see cref="WalkSpeed"/>, each parking's countdown and lining up, each push; the limit leaves
/// <see cref="Spare"/> of itself over for mistakes, rounded up to ten seconds and never under <see cref="Shortest"/>.
/// </summary>
internal static class RouteClock
{
    // A player's pace through town, corners and junctions included (the autopilot manages about 10 m/s).
    public const float DriveSpeed = 7f;
    public const float WalkSpeed = 1.8f;

    // The countdown, and time to line up and shuffle in.
    public const float ParkSeconds = 5f + 20f;
    public const float PushSeconds = 20f;

    /// <summary>The share of the limit a steady run leaves on the clock: room for a wrong turn or a second go at a bay.</summary>
    public const float Spare = 0.5f;

    /// <summary>No level gives less, however short its way: a first drive needs time to find the controls.</summary>
    public const float Shortest = 90f;

    /// <summary>Seconds a steady run of <paramref name="route"/> takes.</summary>
    public static float Seconds(Route route, Pose guard, Pose van)
    {
        var feet = guard.Position;
        var wheels = van.Position;
        var walked = 0f;
        var driven = 0f;
        var extra = 0f;
        foreach (var leg in route.Legs)
        {
            switch (leg)
            {
                case WalkLeg walk:
                    walked += Along(ref feet, walk.ToVehicle ? [.. walk.Points, wheels] : walk.Points);
                    break;
                case DriveLeg drive:
                    driven += Along(ref wheels, drive.Points);
                    feet = wheels;
                    break;
                case ParkLeg park:
                    driven += Along(ref wheels, [.. park.Approach, park.Bay.Position]);
                    extra += ParkSeconds;
                    feet = wheels;
                    break;
                case PushLeg push:
                    driven += Along(ref wheels, [.. push.Approach, push.Block, push.Into]);
                    extra += PushSeconds;
                    feet = wheels;
                    break;
            }
        }

        return (driven / DriveSpeed) + (walked / WalkSpeed) + extra;
    }

    /// <summary>The level's limit: a steady run uses no more than <c>1 − Spare</c> of it.</summary>
    public static float Limit(Route route, Pose guard, Pose van) =>
        MathF.Max(Shortest, MathF.Ceiling(Seconds(route, guard, van) / (1f - Spare) / 10f) * 10f);

    /// <summary>The length of the polyline from <paramref name="at"/> through <paramref name="points"/>; moves <paramref name="at"/> to its end.</summary>
    public static float Along(ref Vector3 at, IReadOnlyList<Vector3> points)
    {
        var length = 0f;
        foreach (var p in points)
        {
            length += Vector3.Distance(at with { Y = 0f }, p with { Y = 0f });
            at = p;
        }

        return length;
    }
}
