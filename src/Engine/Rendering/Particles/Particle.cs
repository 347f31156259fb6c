using System.Numerics;

namespace CashRoute.Engine.Rendering.Particles;

/// <summary>One live particle as the last step left it: where it is and how it is drawn.</summary>
public struct Particle
{
    /// <summary>Position in the world.</summary>
    public Vector3 Position { readonly get; internal set; }

    /// <summary>Velocity in the world, metres a second.</summary>
    public Vector3 Velocity { readonly get; internal set; }

    /// <summary>Seconds since it was born.</summary>
    public float Age { readonly get; internal set; }

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime { readonly get; internal set; }

    /// <summary>Size across, metres, for its age.</summary>
    public float Size { readonly get; internal set; }

    /// <summary>Colour for its age, alpha included.</summary>
    public Color Color { readonly get; internal set; }
}
