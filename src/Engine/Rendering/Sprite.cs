namespace CashRoute.Engine.Rendering;

/// <summary>A region of a texture drawn as a UI image; the whole texture by default.</summary>
public sealed class Sprite(Texture texture, Rect? region = null, string? name = null)
{
    /// <summary>The texture the region is cut from.</summary>
    public Texture Texture { get; } = texture;

    /// <summary>The region in texture pixels.</summary>
    public Rect Region { get; } = region ?? new Rect(0, 0, texture.Width, texture.Height);

    /// <summary>The name given, else the texture's.</summary>
    public string Name { get; } = name ?? texture.Name;
}
