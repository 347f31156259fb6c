using System.Numerics;

namespace CashRoute.Game.Autopilot;

/// <summary>The vehicle is driven through <paramref name="Points"/> on the ground, in order, at up to <paramref name="TopSpeed"/>.</summary>
/// <param name="Points">The line to follow: keep them in the right-hand lane and add one at each corner.</param>
/// <param name="TopSpeed">Metres a second on the straights; the autopilot slows for corners on its own.</param>
/// <param name="StopAtEnd">Brake to a stop at the last point rather than carry on at speed.</param>
public sealed record DriveLeg(IReadOnlyList<Vector3> Points, float TopSpeed = 14f, bool StopAtEnd = false) : RouteLeg;
