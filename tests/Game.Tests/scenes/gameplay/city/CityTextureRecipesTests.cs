/*
 * Paints the city's textures from their recipes at small sizes and reads the pixels back. Two
 * tests run over all recipes, for repeatable seeds and seamless tiling; the others check one
 * recipe's pattern each. Sample points are worked out from the recipes' own constants, such as the
 * number of courses, columns or stripes, so they follow when those change. Brightness and Step
 * reduce colours to one number for comparing.
 */
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Rendering.Textures;
using CashRoute.Game.Scenes.Gameplay.City;

namespace CashRoute.Game.Tests.Scenes.Gameplay.City;

public class CityTextureRecipesTests
{
    /// <summary>
    /// Hands over names, and the tests look the recipe up with Single, so two recipes of the same
    /// name would make them throw.
    /// </summary>
    public static TheoryData<string> Recipes => [.. CityTextureRecipes.All.Select(r => r.Name)];

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Make_SameSeed_PaintsIdenticalPixels_OtherSeedDiffers(string name)
    {
        var recipe = CityTextureRecipes.All.Single(r => r.Name == name);
        var a = TextureGenerator.Make(recipe, 64, 5);
        var b = TextureGenerator.Make(recipe, 64, 5);
        var c = TextureGenerator.Make(recipe, 64, 6);

        Assert.Equal(a.Pixels, b.Pixels);
        Assert.NotEqual(a.Pixels, c.Pixels);
        Assert.Equal(1, a.Version); // Marked for upload.
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Make_AnyRecipe_TilesWithoutASeam(string name)
    {
        var recipe = CityTextureRecipes.All.Single(r => r.Name == name);
        var t = TextureGenerator.Make(recipe, 128, 3);

        // Across the wrap the step is no bigger than the biggest step inside the picture.
        var inside = 0f;
        var across = 0f;
        // Gathers the biggest change between neighbouring pixels along the middle column, then
        // along the middle row, as the measure for the wrap.
        for (var y = 1; y < t.Height; y++)
        {
            inside = MathF.Max(inside, Step(t.GetPixel(64, y), t.GetPixel(64, y - 1)));
        }

        for (var x = 1; x < t.Width; x++)
        {
            inside = MathF.Max(inside, Step(t.GetPixel(x, 64), t.GetPixel(x - 1, 64)));
        }

        // When the texture repeats, pixel 127 lies next to pixel 0, so these two pairs are the
        // steps a viewer would see at the joins.
        across = MathF.Max(Step(t.GetPixel(64, 0), t.GetPixel(64, t.Height - 1)), Step(t.GetPixel(0, 64), t.GetPixel(t.Width - 1, 64)));
        Assert.True(across <= inside + 1e-3f, $"{recipe}: {across} across the edge, at most {inside} inside");
    }

    [Theory]
    [InlineData(64)]
    [InlineData(128)]
    public void Brick_HasMortarAlongEveryCourse_AndBricksBetween(int size)
    {
        var t = TextureGenerator.Make(CityTextureRecipes.Brick, size, 2);
        // Height of a course in pixels. The size should divide evenly by the number of courses, or
        // the rows sampled below would drift off the mortar lines.
        var course = size / CityTextureRecipes.BrickCourses;

        for (var row = 0; row < CityTextureRecipes.BrickCourses; row++)
        {
            // The mortar line at the top of each course is pale right across; the middle of the course is mostly brick.
            Assert.All(Enumerable.Range(0, size), x => Assert.True(Brightness(t.GetPixel(x, row * course)) > 0.85f, $"course {row}, x {x}"));
            // Only some upright joints are pale at this height, so more than three quarters must
            // be brick: over 48 of 64 pixels.
            var middle = Enumerable.Range(0, size).Count(x => Brightness(t.GetPixel(x, (row * course) + (course / 2))) < 0.85f);
            Assert.True(middle > size * 3 / 4, $"course {row}: only {middle} brick pixels");
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.45f)]
    [InlineData(1f)]
    public void NightFacade_LightsTheAskedShareOfWindows(float share)
    {
        const int size = 128;
        var t = TextureGenerator.Make(CityTextureRecipes.NightFacade(share), size, 9);
        var column = size / CityTextureRecipes.FacadeColumns;
        // The band's limits are fractions of the height, so their mean times the size is the
        // middle row of the windows: limits of 0.2 and 0.6 would give row 51.
        var y = (int)((CityTextureRecipes.FacadeBandTop + CityTextureRecipes.FacadeBandBottom) / 2f * size);

        var lit = Enumerable.Range(0, CityTextureRecipes.FacadeColumns).Count(c => Brightness(t.GetPixel((c * column) + (column / 2), y)) > 0.7f);

        // Only whole windows can be lit, so the share is met roughly: with 10 columns, 0.45 would
        // come out as 0.4 or 0.5, both within 0.07.
        Assert.InRange((float)lit / CityTextureRecipes.FacadeColumns, share - 0.07f, share + 0.07f);
        // Seed 9 is the one the texture was painted with, so the picture must show as many lit
        // windows as the recipe's own list.
        Assert.Equal(CityTextureRecipes.LitWindows(9, share).Count(l => l), lit);
    }

    [Fact]
    public void NightFacade_OtherSeed_LightsOtherWindows()
    {
        // Writes each seed's windows as a string of ones and zeros; the set drops repeats, so two
        // seeds may agree as long as not all six do.
        var patterns = Enumerable.Range(0, 6).Select(s => string.Concat(CityTextureRecipes.LitWindows(s, 0.5f).Select(l => l ? '1' : '0'))).ToHashSet();

        Assert.True(patterns.Count > 1);
    }

    [Fact]
    public void DayFacade_FramesAreDarkerThanTheGlass()
    {
        const int size = 128;
        var t = TextureGenerator.Make(CityTextureRecipes.GlassFacade, size, 1);
        var column = size / CityTextureRecipes.FacadeColumns;
        // Nearer the top of the band than its middle, at three tenths of the way down. The middle
        // of the first column is glass there, and x 0 is its frame.
        var y = (int)(((CityTextureRecipes.FacadeBandTop * 0.7f) + (CityTextureRecipes.FacadeBandBottom * 0.3f)) * size);

        Assert.True(Brightness(t.GetPixel(column / 2, y)) > Brightness(t.GetPixel(0, y)) + 0.1f);
    }

    [Fact]
    public void LanePaint_IsWornThroughInPlaces_WithNoHalfClearPixels()
    {
        var t = TextureGenerator.Make(CityTextureRecipes.LanePaint, 128, 4);
        // Pixels holds four bytes per pixel with alpha last, so the alpha of pixel 2 is at index
        // 11.
        var alphas = Enumerable.Range(0, t.Width * t.Height).Select(i => t.Pixels[(i * 4) + 3]).ToList();

        Assert.All(alphas, a => Assert.True(a is 0 or 255));
        var clear = alphas.Count(a => a == 0) / (float)alphas.Count;
        // Some paint must be missing, but the line must still read as one: between 2 and 40
        // percent clear.
        Assert.InRange(clear, 0.02f, 0.4f);
        Assert.False(t.Smooth);
    }

    [Fact]
    public void KerbStripes_AlternateLightAndDarkAlongTheFirstAxis()
    {
        const int size = 64;
        var t = TextureGenerator.Make(CityTextureRecipes.KerbStripes, size, 1);
        var stripe = size / CityTextureRecipes.KerbStripeCount;

        for (var s = 0; s + 1 < CityTextureRecipes.KerbStripeCount; s++)
        {
            // Samples the middle of neighbouring stripes, away from their edges: x 4 and 12 if a
            // stripe is 8 wide. The difference is taken without sign, so either shade may come
            // first.
            var a = Brightness(t.GetPixel((s * stripe) + (stripe / 2), 10));
            var b = Brightness(t.GetPixel(((s + 1) * stripe) + (stripe / 2), 10));
            Assert.True(MathF.Abs(a - b) > 0.25f, $"stripes {s} and {s + 1}: {a} and {b}");
        }
    }

    /// <summary>
    /// Plain mean of the three channels, from 0 for black to 1 for white; alpha plays no part.
    /// </summary>
    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;

    private static float Step(Color a, Color b) => MathF.Abs(Brightness(a) - Brightness(b));
}
