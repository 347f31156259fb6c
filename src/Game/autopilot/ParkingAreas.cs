using System.Numerics;
using CashRoute.Engine;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Autopilot;

/// <summary>Finds the parking area a bay's centre belongs to.</summary>
internal static class ParkingAreas
{
    private const float Reach = 6f;

    public static ParkingArea? Nearest(World world, Vector3 bay) =>
        world.FindAll<ParkingArea>()
            .Select(a => (Area: a, Distance: Vector2.Distance(PathLine.Flat(Centre(a)), PathLine.Flat(bay))))
            .Where(a => a.Distance <= Reach)
            .OrderBy(a => a.Distance)
            .Select(a => a.Area)
            .FirstOrDefault();

    // The area's object may sit at its bay or at its parent's origin with the marking placed by position.
    private static Vector3 Centre(ParkingArea area)
    {
        var marked = area.SceneObject.Transform.Children.Select(c => c.SceneObject).FirstOrDefault(o => o.HasTag("ps"));
        return marked?.Transform.Position ?? area.Transform.Position;
    }
}
