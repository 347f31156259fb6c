namespace CashRoute.Engine.Rendering;

/// <summary>Whether a light casts shadows.</summary>
public enum ShadowKind
{
    /// <summary>No shadows from this light.</summary>
    None,

    /// <summary>Shadows on; drawn the same as <see cref="Soft"/>.</summary>
    Hard,

    /// <summary>Shadows on (the default for a new light).</summary>
    Soft,
}
