using CashRoute.Engine.Rendering.Textures;

namespace CashRoute.Game.Scenes.Gameplay.City;

/// <summary>
/// The city's surfaces, painted in code: every recipe is a pure function of its size and seed, so the same
/// call gives the same pixels on every run, and every texture tiles. Colours stay near white where the
/// surface is plain, so a material's colour tints them to the surface it dresses.
/// </summary>
public static partial class CityTextureRecipes
{
    /// <summary>Brick courses from the top of a brick texture to its bottom.</summary>
    public const int BrickCourses = 8;

    /// <summary>Bricks along one course of a brick texture.</summary>
    public const int BricksPerCourse = 4;

    /// <summary>Window columns across one glass facade texture.</summary>
    public const int FacadeColumns = 8;

    /// <summary>Where the window band starts, as a share of the facade texture's height from the top.</summary>
    public const float FacadeBandTop = 0.21875f;

    /// <summary>Where the window band ends, as a share of the facade texture's height from the top.</summary>
    public const float FacadeBandBottom = 0.71875f;

    /// <summary>Share of the night facade's windows that are lit when none is asked for.</summary>
    public const float DefaultLitShare = 0.45f;

    /// <summary>Stripes along the first axis of a kerb texture (light and dark alternating).</summary>
    public const int KerbStripeCount = 2;

    /// <summary>Dark road surface with fine grain and a few lighter stones.</summary>
    public static readonly TextureRecipe Asphalt = new(nameof(Asphalt), PaintAsphalt);

    /// <summary>White road paint, scuffed and worn through in places (see-through gaps); tint it yellow for yellow lines.</summary>
    public static readonly TextureRecipe LanePaint = new(nameof(LanePaint), PaintLanePaint);

    /// <summary>Kerb stones in alternating light and dark stripes along the first texture axis.</summary>
    public static readonly TextureRecipe KerbStripes = new(nameof(KerbStripes), PaintKerbStripes);

    /// <summary>Brick courses with mortar lines, every other course offset by half a brick, each brick tinted a little.</summary>
    public static readonly TextureRecipe Brick = new(nameof(Brick), PaintBrick);

    /// <summary>Blotchy poured concrete with faint slab joints.</summary>
    public static readonly TextureRecipe Concrete = new(nameof(Concrete), PaintConcrete);

    /// <summary>A window grid with frames: one storey of glass panes, dark by day.</summary>
    public static readonly TextureRecipe GlassFacade = new(nameof(GlassFacade), (t, seed) => PaintFacade(t, seed, null));

    /// <summary>The window grid with <see cref="DefaultLitShare"/> of its panes lit warm, for the night.</summary>
    public static readonly TextureRecipe GlassFacadeNight = NightFacade(DefaultLitShare);

    /// <summary>Every recipe the city paints with.</summary>
    public static readonly IReadOnlyList<TextureRecipe> All = [Asphalt, LanePaint, KerbStripes, Brick, Concrete, GlassFacade, GlassFacadeNight];

    /// <summary>The night window grid with <paramref name="litShare"/> of its panes lit (held to [0, 1]), picked by the seed.</summary>
    public static TextureRecipe NightFacade(float litShare)
    {
        var share = Math.Clamp(litShare, 0f, 1f);
        return new TextureRecipe(nameof(GlassFacadeNight), (t, seed) => PaintFacade(t, seed, share));
    }

    /// <summary>The windows of a night facade from left to right, whether each is lit: the same choice its recipe paints.</summary>
    public static bool[] LitWindows(int seed, float litShare)
    {
        // Exactly the asked share (rounded), picked by a seeded shuffle, so a tile never comes out all dark or all lit by chance.
        var order = Enumerable.Range(0, FacadeColumns).OrderBy(i => ValueNoise.Hash(seed, i, 101)).ToArray();
        var lit = new bool[FacadeColumns];
        var count = (int)MathF.Round(Math.Clamp(litShare, 0f, 1f) * FacadeColumns);
        for (var k = 0; k < count; k++)
        {
            lit[order[k]] = true;
        }

        return lit;
    }
}
