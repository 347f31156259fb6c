namespace CashRoute.Engine.Rendering;

/// <summary>How fog thickens with distance.</summary>
public enum FogFalloff
{
    /// <summary>From none at the start distance to full at the end distance.</summary>
    Linear,

    /// <summary>1 − e^(−density × distance).</summary>
    Exponential,

    /// <summary>1 − e^(−(density × distance)²).</summary>
    ExponentialSquared,
}
