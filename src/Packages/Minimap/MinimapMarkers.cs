using CashRoute.Engine;

namespace CashRoute.Packages.Minimap;

/// <summary>The markers of a world that are enabled and active in the scene, so a radar never walks the object tree.</summary>
public sealed class MinimapMarkers
{
    private readonly List<MinimapMarker> _markers = [];

    /// <summary>The registered markers, in the order they were enabled.</summary>
    public IReadOnlyList<MinimapMarker> All => _markers;

    /// <summary>The markers of a world.</summary>
    public static MinimapMarkers Of(World world) => world.GetOrAddSystem(_ => new MinimapMarkers());

    internal void Add(MinimapMarker marker) => _markers.Add(marker);

    internal void Remove(MinimapMarker marker) => _markers.Remove(marker);
}
