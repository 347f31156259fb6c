using BenchmarkDotNet.Attributes;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Rendering.Textures;
using CashRoute.Game.Scenes.Gameplay.City;

namespace CashRoute.Engine.Bench;

/// <summary>What painting one texture costs at the sizes the city uses, and the whole city's set at start-up.</summary>
[MemoryDiagnoser]
public class TextureGenerationBenchmarks
{
    [Params(64, 128)]
    public int Size { get; set; }

    [ParamsSource(nameof(Recipes))]
    public TextureRecipe Recipe { get; set; } = CityTextureRecipes.Asphalt;

    public static IEnumerable<TextureRecipe> Recipes =>
        [CityTextureRecipes.Asphalt, CityTextureRecipes.LanePaint, CityTextureRecipes.Brick, CityTextureRecipes.Concrete, CityTextureRecipes.GlassFacadeNight];

    [Benchmark]
    public Texture Make() => TextureGenerator.Make(Recipe, Size, 3);
}
