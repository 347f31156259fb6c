namespace CashRoute.Engine.Rendering.Textures;

/// <summary>The surfaces <see cref="TextureGenerator"/> knows how to paint. Every one tiles seamlessly.</summary>
public enum TextureRecipe
{
    /// <summary>Dark road surface with fine grain and a few lighter stones.</summary>
    Asphalt,

    /// <summary>White road paint, scuffed and worn through in places (see-through gaps); tint it yellow for yellow lines.</summary>
    LanePaint,

    /// <summary>Kerb stones in alternating light and dark stripes along the first texture axis.</summary>
    KerbStripes,

    /// <summary>Brick courses with mortar lines, every other course offset by half a brick, each brick tinted a little.</summary>
    Brick,

    /// <summary>Blotchy poured concrete with faint slab joints.</summary>
    Concrete,

    /// <summary>A window grid with frames: one storey of glass panes, dark by day.</summary>
    GlassFacade,

    /// <summary>The window grid with a seeded share of its panes lit warm, for the night.</summary>
    GlassFacadeNight,
}
