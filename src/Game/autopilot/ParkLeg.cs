using System.Numerics;
using CashRoute.Game.Scenes.Gameplay.City;

namespace CashRoute.Game.Autopilot;

/// <summary>
/// The vehicle is driven through <paramref name="Approach"/>, then lined up with <paramref name="Bay"/> and
/// eased into it, and held still there until the bay's parking is done.
/// </summary>
/// <param name="Approach">Points that bring the vehicle to the bay's mouth, off to one side enough to turn in.</param>
/// <param name="Bay">The bay's centre and the way the vehicle noses in.</param>
public sealed record ParkLeg(IReadOnlyList<Vector3> Approach, Pose Bay) : RouteLeg;
