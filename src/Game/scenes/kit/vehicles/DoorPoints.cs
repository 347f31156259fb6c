using System.Numerics;

namespace CashRoute.Game.Scenes.Kit.Vehicles;

/// <summary>The driver's door of a vehicle, in its axes: the zone that hands over the wheel, and the ways back out.</summary>
/// <param name="ZoneCentre">The centre of the door zone trigger.</param>
/// <param name="ZoneSize">The door zone's size.</param>
/// <param name="Exits">The ways out, tried in order: the driver's side first.</param>
public sealed record DoorPoints(Vector3 ZoneCentre, Vector3 ZoneSize, IReadOnlyList<ExitPoint> Exits)
{
    /// <summary>The tag of the door zone trigger the guard walks into to drive.</summary>
    public const string EnterTag = "enter";

    /// <summary>Where the driver steps out when the driver's side is free.</summary>
    public Vector3 DoorExit => Exits[0].Feet;
}
