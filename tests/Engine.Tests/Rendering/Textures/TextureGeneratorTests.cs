using CashRoute.Engine.Rendering;
using CashRoute.Engine.Rendering.Textures;

namespace CashRoute.Engine.Tests.Rendering.Textures;

public class TextureGeneratorTests
{
    public static TheoryData<TextureRecipe> Recipes => [.. Enum.GetValues<TextureRecipe>()];

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Make_SameSeed_PaintsIdenticalPixels_OtherSeedDiffers(TextureRecipe recipe)
    {
        var a = TextureGenerator.Make(recipe, 64, 5);
        var b = TextureGenerator.Make(recipe, 64, 5);
        var c = TextureGenerator.Make(recipe, 64, 6);

        Assert.Equal(a.Pixels, b.Pixels);
        Assert.NotEqual(a.Pixels, c.Pixels);
        Assert.Equal(1, a.Version); // Marked for upload.
    }

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Make_AnyRecipe_TilesWithoutASeam(TextureRecipe recipe)
    {
        var t = TextureGenerator.Make(recipe, 128, 3);

        // Across the wrap the step is no bigger than the biggest step inside the picture.
        var inside = 0f;
        var across = 0f;
        for (var y = 1; y < t.Height; y++)
        {
            inside = MathF.Max(inside, Step(t.GetPixel(64, y), t.GetPixel(64, y - 1)));
        }

        for (var x = 1; x < t.Width; x++)
        {
            inside = MathF.Max(inside, Step(t.GetPixel(x, 64), t.GetPixel(x - 1, 64)));
        }

        across = MathF.Max(Step(t.GetPixel(64, 0), t.GetPixel(64, t.Height - 1)), Step(t.GetPixel(0, 64), t.GetPixel(t.Width - 1, 64)));
        Assert.True(across <= inside + 1e-3f, $"{recipe}: {across} across the edge, at most {inside} inside");
    }

    [Theory]
    [InlineData(64)]
    [InlineData(128)]
    public void Brick_HasMortarAlongEveryCourse_AndBricksBetween(int size)
    {
        var t = TextureGenerator.Make(TextureRecipe.Brick, size, 2);
        var course = size / TextureGenerator.BrickCourses;

        for (var row = 0; row < TextureGenerator.BrickCourses; row++)
        {
            // The mortar line at the top of each course is pale right across; the middle of the course is mostly brick.
            Assert.All(Enumerable.Range(0, size), x => Assert.True(Brightness(t.GetPixel(x, row * course)) > 0.85f, $"course {row}, x {x}"));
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
        var t = TextureGenerator.Make(TextureRecipe.GlassFacadeNight, size, 9, share);
        var column = size / TextureGenerator.FacadeColumns;
        var y = (int)((TextureGenerator.FacadeBandTop + TextureGenerator.FacadeBandBottom) / 2f * size);

        var lit = Enumerable.Range(0, TextureGenerator.FacadeColumns).Count(c => Brightness(t.GetPixel((c * column) + (column / 2), y)) > 0.7f);

        Assert.InRange((float)lit / TextureGenerator.FacadeColumns, share - 0.07f, share + 0.07f);
        Assert.Equal(TextureGenerator.LitWindows(9, share).Count(l => l), lit);
    }

    [Fact]
    public void NightFacade_OtherSeed_LightsOtherWindows()
    {
        var patterns = Enumerable.Range(0, 6).Select(s => string.Concat(TextureGenerator.LitWindows(s, 0.5f).Select(l => l ? '1' : '0'))).ToHashSet();

        Assert.True(patterns.Count > 1);
    }

    [Fact]
    public void DayFacade_FramesAreDarkerThanTheGlass()
    {
        const int size = 128;
        var t = TextureGenerator.Make(TextureRecipe.GlassFacade, size, 1);
        var column = size / TextureGenerator.FacadeColumns;
        var y = (int)(((TextureGenerator.FacadeBandTop * 0.7f) + (TextureGenerator.FacadeBandBottom * 0.3f)) * size);

        Assert.True(Brightness(t.GetPixel(column / 2, y)) > Brightness(t.GetPixel(0, y)) + 0.1f);
    }

    [Fact]
    public void LanePaint_IsWornThroughInPlaces_WithNoHalfClearPixels()
    {
        var t = TextureGenerator.Make(TextureRecipe.LanePaint, 128, 4);
        var alphas = Enumerable.Range(0, t.Width * t.Height).Select(i => t.Pixels[(i * 4) + 3]).ToList();

        Assert.All(alphas, a => Assert.True(a is 0 or 255));
        var clear = alphas.Count(a => a == 0) / (float)alphas.Count;
        Assert.InRange(clear, 0.02f, 0.4f);
        Assert.False(t.Smooth);
    }

    [Fact]
    public void KerbStripes_AlternateLightAndDarkAlongTheFirstAxis()
    {
        const int size = 64;
        var t = TextureGenerator.Make(TextureRecipe.KerbStripes, size, 1);
        var stripe = size / TextureGenerator.KerbStripeCount;

        for (var s = 0; s + 1 < TextureGenerator.KerbStripeCount; s++)
        {
            var a = Brightness(t.GetPixel((s * stripe) + (stripe / 2), 10));
            var b = Brightness(t.GetPixel(((s + 1) * stripe) + (stripe / 2), 10));
            Assert.True(MathF.Abs(a - b) > 0.25f, $"stripes {s} and {s + 1}: {a} and {b}");
        }
    }

    [Fact]
    public void Make_TooSmall_Throws() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => TextureGenerator.Make(TextureRecipe.Asphalt, 4, 1));

    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;

    private static float Step(Color a, Color b) => MathF.Abs(Brightness(a) - Brightness(b));
}
