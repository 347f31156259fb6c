namespace CashRoute.Game.Autopilot;

/// <summary>One leg of a <see cref="Route"/>.</summary>
public abstract record RouteLeg;
