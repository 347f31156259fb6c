using System.Numerics;
using CashRoute.Game.Scenes.Gameplay.City;

namespace CashRoute.Game.Scenes.Gameplay.Levels;

/// <summary>Points in the city's right-hand lanes, for the routes the levels write beside what they place.</summary>
internal static class Lanes
{
    public static readonly Vector3 North = -Vector3.UnitZ;
    public static readonly Vector3 South = Vector3.UnitZ;
    public static readonly Vector3 East = Vector3.UnitX;
    public static readonly Vector3 West = -Vector3.UnitX;

    /// <summary>How far before and after a junction's corner the turn's extra points stand.</summary>
    private const float Lead = 6f;

    /// <summary>A point on the ground.</summary>
    public static Vector3 P(float x, float z) => new(x, 0f, z);

    /// <summary>
    /// A 90° turn at the junction of road lines <paramref name="column"/> (along Z) and <paramref name="row"/>
    /// (along X): a point in the lane before it, the corner where the lanes in and out cross, one after it.
    /// </summary>
    public static Vector3[] Turn(int column, int row, Vector3 from, Vector3 to)
    {
        var junction = P(CityMap.RoadLine(column), CityMap.RoadLine(row));
        var corner = CityMap.KeepRight(CityMap.KeepRight(junction, from), to);
        return [corner - (from * Lead), corner, corner + (to * Lead)];
    }

    /// <summary>Out of the depot's gate onto the road to the east, turning north (left) or south (right).</summary>
    public static Vector3[] DepotExit(bool north) => north
        ? [P(-7.5f, 36f), P(-2f, 36f), P(3f, 31f), P(3f, 26f)]
        : [P(-7.5f, 36f), P(-4f, 38.5f), P(-3f, 43f)];

    /// <summary>The guard's few steps from the garage door to the van.</summary>
    public static Vector3[] DepotWalk => [P(-26f, 31f)];
}
