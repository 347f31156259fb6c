using System.Numerics;
using CashRoute.Engine;

namespace CashRoute.Packages.Cameras;

/// <summary>
/// Still round shapes that block a follow camera's view and nothing else (tree crowns drawn without a collider):
/// the vehicles drive under and through them as before, while the cameras keep out of them. Placed in world
/// space; the set counts for the cameras while the component is enabled.
/// </summary>
public sealed class SightSpheres : Component
{
    // About a city block's quarter: a camera's ray crosses one or two cells.
    private const float CellSize = 16f;

    private readonly List<(Vector3 Centre, float Radius)> _spheres = [];
    private readonly Dictionary<(int X, int Z), List<int>> _cells = [];

    /// <summary>Adds a sphere at <paramref name="centre"/> in the world.</summary>
    public void Add(Vector3 centre, float radius)
    {
        var index = _spheres.Count;
        _spheres.Add((centre, radius));
        var (x0, z0) = Cell(centre - new Vector3(radius));
        var (x1, z1) = Cell(centre + new Vector3(radius));
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                if (!_cells.TryGetValue((x, z), out var list))
                {
                    _cells[(x, z)] = list = [];
                }

                list.Add(index);
            }
        }
    }

    /// <summary>
    /// The nearest sphere along a ray of unit <paramref name="direction"/> within <paramref name="maxDistance"/>: its
    /// distance and the surface normal there (zero, at distance zero, when the ray starts inside one).
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = Vector3.Zero;
        var end = origin + (direction * maxDistance);
        var (x0, z0) = Cell(Vector3.Min(origin, end));
        var (x1, z1) = Cell(Vector3.Max(origin, end));
        for (var x = x0; x <= x1; x++)
        {
            for (var z = z0; z <= z1; z++)
            {
                if (_cells.TryGetValue((x, z), out var list))
                {
                    foreach (var i in list)
                    {
                        Nearest(_spheres[i], origin, direction, maxDistance, ref distance, ref normal);
                    }
                }
            }
        }

        return distance <= maxDistance;
    }

    /// <summary>Counts for the world's cameras.</summary>
    protected override void OnEnabled() => SightBlockers.Of(World).Add(this);

    /// <summary>No longer counts.</summary>
    protected override void OnDisabled() => SightBlockers.Of(World).Remove(this);

    private static void Nearest((Vector3 Centre, float Radius) sphere, Vector3 origin, Vector3 direction, float maxDistance, ref float distance, ref Vector3 normal)
    {
        var fromCentre = origin - sphere.Centre;
        var along = Vector3.Dot(fromCentre, direction);
        var outside = fromCentre.LengthSquared() - (sphere.Radius * sphere.Radius);
        if (outside > 0f && along > 0f)
        {
            return;
        }

        var square = (along * along) - outside;
        if (square < 0f)
        {
            return;
        }

        var t = MathF.Max(-along - MathF.Sqrt(square), 0f);
        if (t > maxDistance || t >= distance)
        {
            return;
        }

        distance = t;
        normal = outside <= 0f ? Vector3.Zero : Vector3.Normalize(fromCentre + (direction * t));
    }

    private static (int X, int Z) Cell(Vector3 p) => ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Z / CellSize));
}
