using System.Numerics;

namespace CashRoute.Engine.Rendering;

/// <summary>How a surface looks: a colour, optionally a texture tiled over it, lit or flat.</summary>
public sealed class Material(Color color, Texture? texture = null)
{
    /// <summary>The surface colour; it tints the texture when there is one.</summary>
    public Color Color { get; set; } = color;

    /// <summary>The image tiled over the surface, or null for plain colour.</summary>
    public Texture? Texture { get; set; } = texture;

    /// <summary>Texture repeats across the surface.</summary>
    public Vector2 Tiling { get; set; } = Vector2.One;

    /// <summary>Drawn at full colour, ignoring light and shadow (signs, lamps, markers).</summary>
    public bool Unlit { get; set; }

    /// <summary>
    /// Thins out to nothing as the camera comes within a few metres of it, so a surface standing beside the
    /// camera (a tree crown) never fills the screen while the view past it stays clear. Still opaque: what is
    /// left of it hides what is behind, and it throws its shadow as before.
    /// </summary>
    public bool FadesNearCamera { get; set; }
}
