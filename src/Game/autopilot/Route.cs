namespace CashRoute.Game.Autopilot;

/// <summary>
/// A level's way from its start to its win, as legs taken one after another. The level builder writes it
/// beside the things it places, and the autopilot follows it, so the two cannot drift apart.
/// </summary>
/// <param name="Legs">The legs in order.</param>
public sealed record Route(IReadOnlyList<RouteLeg> Legs);
