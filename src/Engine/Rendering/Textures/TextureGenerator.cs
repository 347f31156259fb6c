namespace CashRoute.Engine.Rendering.Textures;

/// <summary>
/// Paints the game's surfaces in code: every recipe is a pure function of its size and seed, so the same
/// call gives the same pixels on every run, and every texture tiles. Colours stay near white where the
/// surface is plain, so a material's colour tints them to the surface it dresses.
/// </summary>
public static partial class TextureGenerator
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

    /// <summary>Makes a square texture of <paramref name="size"/> pixels from <paramref name="recipe"/>.</summary>
    public static Texture Make(TextureRecipe recipe, int size, int seed, float litShare = DefaultLitShare)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        var texture = new Texture(size, size, $"{recipe} {size} #{seed}");
        switch (recipe)
        {
            case TextureRecipe.Asphalt:
                Asphalt(texture, seed);
                break;
            case TextureRecipe.LanePaint:
                LanePaint(texture, seed);
                break;
            case TextureRecipe.KerbStripes:
                KerbStripes(texture, seed);
                break;
            case TextureRecipe.Brick:
                Brick(texture, seed);
                break;
            case TextureRecipe.Concrete:
                Concrete(texture, seed);
                break;
            case TextureRecipe.GlassFacade:
                Facade(texture, seed, null);
                break;
            case TextureRecipe.GlassFacadeNight:
                Facade(texture, seed, Math.Clamp(litShare, 0f, 1f));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(recipe), recipe, "No such recipe.");
        }

        texture.Apply();
        return texture;
    }

    /// <summary>The windows of a night facade from left to right, whether each is lit: the same choice <see cref="Make"/> paints.</summary>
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

    private static void Put(Texture t, int x, int y, float r, float g, float b, float a = 1f)
    {
        var i = ((y * t.Width) + x) * 4;
        t.Pixels[i] = ToByte(r);
        t.Pixels[i + 1] = ToByte(g);
        t.Pixels[i + 2] = ToByte(b);
        t.Pixels[i + 3] = ToByte(a);
    }

    private static void Grey(Texture t, int x, int y, float value, float a = 1f) => Put(t, x, y, value, value, value, a);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    // Per-pixel grain in [-0.5, 0.5).
    private static float Grain(int seed, int x, int y) => ValueNoise.Hash(seed ^ 0x5bd1e995, x, y) - 0.5f;
}
