using System.Numerics;
using CashRoute.Engine;

namespace CashRoute.Packages.Cameras;

/// <summary>The shapes of a world that only block the cameras' view, so a camera never walks the object tree.</summary>
public sealed class SightBlockers
{
    private readonly List<SightSpheres> _sets = [];

    /// <summary>The blockers of a world.</summary>
    public static SightBlockers Of(World world) => world.GetOrAddSystem(_ => new SightBlockers());

    /// <summary>The nearest blocker along a ray of unit <paramref name="direction"/>, as <see cref="SightSpheres.Raycast"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = Vector3.Zero;
        foreach (var set in _sets)
        {
            if (set.Raycast(origin, direction, MathF.Min(maxDistance, distance), out var d, out var n) && d < distance)
            {
                distance = d;
                normal = n;
            }
        }

        return distance <= maxDistance;
    }

    internal void Add(SightSpheres set) => _sets.Add(set);

    internal void Remove(SightSpheres set) => _sets.Remove(set);
}
