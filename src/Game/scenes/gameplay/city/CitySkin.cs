using System.Numerics;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Rendering.Textures;

namespace CashRoute.Game.Scenes.Gameplay.City;

/// <summary>
/// A texture the city lays over a surface, and how big one tile of it is in metres. The mesher gives its
/// meshes texture coordinates in metres from where each vertex stands, so the tiles line up across pieces.
/// </summary>
/// <param name="Texture">The texture, shared by every piece that wears it.</param>
/// <param name="Tile">One tile's width and height in metres.</param>
/// <param name="AlongZ">On the ground, run the texture's first axis along Z (for strips that run along Z).</param>
internal sealed record CitySkin(Texture Texture, Vector2 Tile, bool AlongZ = false)
{
    // Small textures: a few milliseconds to paint at start-up, and cheap to sample on a software renderer.
    public static readonly CitySkin Asphalt = new(TextureLibrary.Get(CityTextureRecipes.Asphalt, 128, 11), new Vector2(4f));
    public static readonly CitySkin Paint = new(TextureLibrary.Get(CityTextureRecipes.LanePaint, 64, 12), new Vector2(2f));
    public static readonly CitySkin KerbAlongX = new(TextureLibrary.Get(CityTextureRecipes.KerbStripes, 64, 13), new Vector2(2f));
    public static readonly CitySkin KerbAlongZ = KerbAlongX with { AlongZ = true };
    public static readonly CitySkin Concrete = new(TextureLibrary.Get(CityTextureRecipes.Concrete, 128, 14), new Vector2(4f));
    public static readonly CitySkin Brick = new(TextureLibrary.Get(CityTextureRecipes.Brick, 128, 15), new Vector2(2f));

    /// <summary>Window bands by day: a tile is eight windows wide and one storey high.</summary>
    public static readonly CitySkin Glass = new(TextureLibrary.Get(CityTextureRecipes.GlassFacade, 128, 16), new Vector2(11.2f, 3.2f));

    /// <summary>Window bands that light at night: the same grid with a seeded share of the windows lit.</summary>
    public static readonly CitySkin LitGlass = Glass with { Texture = TextureLibrary.Get(CityTextureRecipes.GlassFacadeNight, 128, 17) };

    /// <summary>The material tiling that turns texture coordinates in metres into tiles.</summary>
    public Vector2 Tiling => new(1f / Tile.X, 1f / Tile.Y);

    /// <summary>The skin of a house front by its colour: brick for the warm ones, concrete for the rest.</summary>
    public static CitySkin ForWall(int colourIndex) => colourIndex is 1 or 4 ? Brick : Concrete;

    /// <summary>Texture coordinates in metres for a point on a surface facing <paramref name="normal"/>.</summary>
    public Vector2 Project(Vector3 p, Vector3 normal)
    {
        if (MathF.Abs(normal.Y) > 0.7f)
        {
            return AlongZ ? new Vector2(p.Z, p.X) : new Vector2(p.X, p.Z);
        }

        // Along the wall to the right as seen from outside, and up (texture rows run down the picture).
        var along = Vector3.Normalize(new Vector3(normal.Z, 0f, -normal.X));
        return new Vector2(Vector3.Dot(p, along), -p.Y);
    }
}
