using CashRoute.Engine.Rendering.Textures;

namespace CashRoute.Engine.Tests.Rendering.Textures;

public class TextureLibraryTests
{
    [Fact]
    public void Get_SameKey_AnswersTheSameInstance_OtherKeysOthers()
    {
        var a = TextureLibrary.Get(TextureRecipe.Concrete, 32, 77);

        Assert.Same(a, TextureLibrary.Get(TextureRecipe.Concrete, 32, 77));
        Assert.NotSame(a, TextureLibrary.Get(TextureRecipe.Concrete, 32, 78));
        Assert.NotSame(a, TextureLibrary.Get(TextureRecipe.Concrete, 64, 77));
        Assert.NotSame(a, TextureLibrary.Get(TextureRecipe.Asphalt, 32, 77));
    }

    [Fact]
    public async Task Get_FromManyThreadsAtOnce_PaintsOneTexture()
    {
        var all = await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => Task.Run(() => TextureLibrary.Get(TextureRecipe.Brick, 64, 4242))));

        Assert.All(all, t => Assert.Same(all[0], t));
    }

    [Fact]
    public async Task Prepare_PaintsAhead_ThenGetAnswersThosePixels()
    {
        await TextureLibrary.Prepare([(TextureRecipe.GlassFacadeNight, 64, 515)]);

        var t = TextureLibrary.Get(TextureRecipe.GlassFacadeNight, 64, 515);
        Assert.Equal(TextureGenerator.Make(TextureRecipe.GlassFacadeNight, 64, 515).Pixels, t.Pixels);
    }
}
