namespace CashRoute.Engine.Rendering;

/// <summary>A directional light shining along its object's forward (−Z) direction, like the sun or the moon.</summary>
public sealed class Light : RegisteredComponent<Light>
{
    /// <summary>The colour of the light.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>How strongly the light's colour falls on lit surfaces.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Shadows of this light; drawn only at graphics presets that allow them.</summary>
    public ShadowKind Shadows { get; set; } = ShadowKind.Soft;
}
