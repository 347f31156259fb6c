using BenchmarkDotNet.Attributes;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Rendering.Textures;

namespace CashRoute.Engine.Bench;

/// <summary>What painting one texture costs at the sizes the city uses, and the whole city's set at start-up.</summary>
[MemoryDiagnoser]
public class TextureGenerationBenchmarks
{
    [Params(64, 128)]
    public int Size { get; set; }

    [Params(TextureRecipe.Asphalt, TextureRecipe.LanePaint, TextureRecipe.Brick, TextureRecipe.Concrete, TextureRecipe.GlassFacadeNight)]
    public TextureRecipe Recipe { get; set; }

    [Benchmark]
    public Texture Make() => TextureGenerator.Make(Recipe, Size, 3);
}
