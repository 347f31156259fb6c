/*
 * Checks how TextureGenerator turns a recipe, a size and a seed into a named texture, and how its
 * Put and Grain helpers behave on their own. Make runs the recipes of TestRecipes, while Put is
 * tried on a bare 8 by 8 texture. Pixels are compared as raw bytes, four to a pixel in red, green,
 * blue, alpha order.
 */
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Rendering.Textures;

namespace CashRoute.Engine.Tests.Rendering.Textures;

public class TextureGeneratorTests
{
    [Fact]
    public void Make_SameSeed_PaintsIdenticalPixels_OtherSeedDiffers()
    {
        var a = TextureGenerator.Make(TestRecipes.Cloud, 32, 5);
        var b = TextureGenerator.Make(TestRecipes.Cloud, 32, 5);
        var c = TextureGenerator.Make(TestRecipes.Cloud, 32, 6);

        Assert.Equal(a.Pixels, b.Pixels);
        Assert.NotEqual(a.Pixels, c.Pixels);
        Assert.Equal(1, a.Version); // Marked for upload.
    }

    [Fact]
    public void Make_NamesTheTexture_ByRecipeSizeAndSeed()
    {
        var t = TextureGenerator.Make(TestRecipes.Dots, 16, 42);

        Assert.Equal("Test dots 16 #42", t.Name);
        Assert.Equal((16, 16), (t.Width, t.Height));
    }

    [Fact]
    public void Make_TooSmall_Throws() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => TextureGenerator.Make(TestRecipes.Cloud, 4, 1));

    /// <summary>
    /// Channels scale by 255 and round: 0.5 gives 127.5 and so 128, 0.002 gives 0.51 and so 1,
    /// 0.998 gives 254.49 and so 254. Values outside 0 to 1 end at 0 or 255.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 0, 0, 0, 255)]
    [InlineData(0.5f, 0.25f, 1f, 0f, 128, 64, 255, 0)]
    [InlineData(-0.3f, 1.7f, 0.002f, 0.998f, 0, 255, 1, 254)]
    public void Put_RoundsAndClampsEachChannelToAByte(float r, float g, float b, float a, byte er, byte eg, byte eb, byte ea)
    {
        var t = new Texture(8, 8);

        TextureGenerator.Put(t, 3, 2, r, g, b, a);

        // Rows lie one after another, so pixel (3, 2) is number 19 and its bytes start at 76.
        var i = ((2 * 8) + 3) * 4;
        Assert.Equal(new[] { er, eg, eb, ea }, t.Pixels[i..(i + 4)]);
    }

    [Fact]
    public void Grain_StaysWithinHalfEitherSide_AndFollowsTheSeed()
    {
        var grains = Enumerable.Range(0, 256).Select(i => TextureGenerator.Grain(3, i % 16, i / 16)).ToList();

        Assert.All(grains, g => Assert.InRange(g, -0.5f, 0.5f));
        Assert.NotEqual(grains, Enumerable.Range(0, 256).Select(i => TextureGenerator.Grain(4, i % 16, i / 16)));
    }
}
