using System.Numerics;

namespace CashRoute.Game.Autopilot;

/// <summary>The guard walks through <paramref name="Points"/> on the ground, in order.</summary>
/// <param name="Points">Where to walk; may be empty when <paramref name="ToVehicle"/> is set.</param>
/// <param name="ToVehicle">Then on to the vehicle's door, where the leg ends as he takes the wheel.</param>
public sealed record WalkLeg(IReadOnlyList<Vector3> Points, bool ToVehicle = false) : RouteLeg;
