namespace CashRoute.Engine.Rendering;

/// <summary>A world's fog and ambient light.</summary>
public sealed class RenderSettings
{
    public bool Fog { get; set; }

    public Color FogColor { get; set; } = new(0.7f, 0.75f, 0.8f);

    public FogMode FogMode { get; set; } = FogMode.ExponentialSquared;

    public float FogDensity { get; set; } = 0.01f;

    public float FogStartDistance { get; set; }

    public float FogEndDistance { get; set; } = 300f;

    /// <summary>Light every surface gets regardless of the sun.</summary>
    public Color AmbientLight { get; set; } = new(0.4f, 0.42f, 0.45f);

    /// <summary>The settings of a world.</summary>
    public static RenderSettings Of(World world) => world.GetOrAddSystem(_ => new RenderSettings());
}
