using CashRoute.Engine;

namespace CashRoute.Packages.Minimap;

/// <summary>
/// Puts its object on every radar of the world as an icon while the component is enabled, its object is
/// active in the scene and <see cref="IsActive"/> is true.
/// </summary>
public sealed class MinimapMarker : Component
{
    /// <summary>False hides the marker without disabling it; the radar skips it.</summary>
    public bool IsActive { get; set; } = true;

    /// <summary>The icon's shape.</summary>
    public MarkerShape Shape { get; set; } = MarkerShape.Circle;

    /// <summary>The icon's fill; a dark outline is drawn round it.</summary>
    public Color Color { get; set; } = Color.Yellow;

    /// <summary>The icon's size across, in radar pixels.</summary>
    public float Size { get; set; } = 10f;

    /// <summary>Beyond the radar's range the icon waits on the rim in its direction instead of disappearing.</summary>
    public bool ClampToRim { get; set; }

    /// <summary>Registers with the world's markers.</summary>
    protected override void OnEnabled() => MinimapMarkers.Of(World).Add(this);

    /// <summary>Leaves the world's markers.</summary>
    protected override void OnDisabled() => MinimapMarkers.Of(World).Remove(this);
}
