using System.Numerics;

namespace CashRoute.Game.Autopilot;

/// <summary>
/// The vehicle pushes the block that starts at <paramref name="Block"/> until it reaches <paramref name="Into"/>
/// (or is gone: a target area takes blocks in), coming at it from the far side.
/// </summary>
/// <param name="Approach">Points that bring the vehicle behind the block, clear of it.</param>
/// <param name="Block">Where the block stands when the level starts.</param>
/// <param name="Into">Where it has to go.</param>
public sealed record PushLeg(IReadOnlyList<Vector3> Approach, Vector3 Block, Vector3 Into) : RouteLeg;
