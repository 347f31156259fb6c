/*
 * Checks that TextureLibrary keeps one texture per recipe, size and seed, also when many threads
 * ask at once or when Prepare ran first. The library is reached through static calls, so each test
 * uses seeds of its own to stay clear of textures another test asked for.
 */
using CashRoute.Engine.Rendering.Textures;

namespace CashRoute.Engine.Tests.Rendering.Textures;

public class TextureLibraryTests
{
    [Fact]
    public void Get_SameKey_AnswersTheSameInstance_OtherKeysOthers()
    {
        var a = TextureLibrary.Get(TestRecipes.Cloud, 32, 77);

        Assert.Same(a, TextureLibrary.Get(TestRecipes.Cloud, 32, 77));
        Assert.NotSame(a, TextureLibrary.Get(TestRecipes.Cloud, 32, 78));
        Assert.NotSame(a, TextureLibrary.Get(TestRecipes.Cloud, 64, 77));
        Assert.NotSame(a, TextureLibrary.Get(TestRecipes.Dots, 32, 77));
    }

    [Fact]
    public async Task Get_FromManyThreadsAtOnce_PaintsOneTexture()
    {
        var all = await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => Task.Run(() => TextureLibrary.Get(TestRecipes.Dots, 64, 4242))));

        Assert.All(all, t => Assert.Same(all[0], t));
    }

    [Fact]
    public async Task Prepare_PaintsAhead_ThenGetAnswersThosePixels()
    {
        await TextureLibrary.Prepare([(TestRecipes.Cloud, 64, 515)]);

        var t = TextureLibrary.Get(TestRecipes.Cloud, 64, 515);
        // The expected pixels are painted directly by the generator from the same recipe, size and
        // seed.
        Assert.Equal(TextureGenerator.Make(TestRecipes.Cloud, 64, 515).Pixels, t.Pixels);
    }
}
