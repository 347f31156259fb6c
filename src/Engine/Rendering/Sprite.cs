namespace CashRoute.Engine.Rendering;

/// <summary>A region of a texture drawn as a UI image; the whole texture by default.</summary>
public sealed class Sprite(Texture texture, Rect? region = null, string? name = null)
{
    public Texture Texture { get; } = texture;

    /// <summary>The region in texture pixels.</summary>
    public Rect Region { get; } = region ?? new Rect(0, 0, texture.Width, texture.Height);

    public string Name { get; } = name ?? texture.Name;
}
