namespace CashRoute.Engine.Rendering;

/// <summary>A directional light shining along its object's forward (−Z) direction, like the sun or the moon.</summary>
public sealed class Light : RegisteredComponent<Light>
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>Shadows of this light; drawn only at quality levels that allow them.</summary>
    public LightShadows Shadows { get; set; } = LightShadows.Soft;
}
