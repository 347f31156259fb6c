namespace CashRoute.Engine.Rendering;

/// <summary>A sky around the camera, fading from the horizon colour to the zenith colour; fog never covers it.</summary>
public sealed class SkyDome : RegisteredComponent<SkyDome>
{
    public Color Zenith { get; set; } = new(0.25f, 0.5f, 0.9f);

    public Color Horizon { get; set; } = new(0.75f, 0.85f, 0.95f);

    /// <summary>Colour below the horizon.</summary>
    public Color Ground { get; set; } = new(0.35f, 0.35f, 0.33f);
}
