namespace CashRoute.Engine.Rendering;

/// <summary>
/// A scene's fog and ambient light: each scene load starts from the defaults, so no scene's look is left to the
/// scene before it.
/// </summary>
public sealed class Atmosphere
{
    /// <summary>Whether fog is drawn; off by default.</summary>
    public bool HasFog { get; set; }

    /// <summary>The colour things fade into with distance.</summary>
    public Color FogColor { get; set; } = new(0.7f, 0.75f, 0.8f);

    /// <summary>How fog thickens with distance.</summary>
    public FogFalloff FogFalloff { get; set; } = FogFalloff.ExponentialSquared;

    /// <summary>How thick the exponential fogs are.</summary>
    public float FogDensity { get; set; } = 0.01f;

    /// <summary>Where linear fog begins, in world units from the camera.</summary>
    public float FogStart { get; set; }

    /// <summary>Where linear fog is full, in world units from the camera.</summary>
    public float FogEnd { get; set; } = 300f;

    /// <summary>Light every surface gets regardless of the sun.</summary>
    public Color AmbientLight { get; set; } = new(0.4f, 0.42f, 0.45f);

    /// <summary>The colour a frame seen through <paramref name="camera"/> is cleared to: the fog's while there is fog, so the far end of the view melts into it.</summary>
    public Color Backdrop(Camera? camera) => HasFog ? FogColor : camera?.Background ?? Color.Black;

    /// <summary>Puts every setting back to its default; main thread, between scenes.</summary>
    public void Reset()
    {
        var defaults = new Atmosphere();
        HasFog = defaults.HasFog;
        FogColor = defaults.FogColor;
        FogFalloff = defaults.FogFalloff;
        FogDensity = defaults.FogDensity;
        FogStart = defaults.FogStart;
        FogEnd = defaults.FogEnd;
        AmbientLight = defaults.AmbientLight;
    }

    /// <summary>The settings of a world.</summary>
    public static Atmosphere Of(World world) => world.GetOrAddSystem(_ => new Atmosphere());
}
