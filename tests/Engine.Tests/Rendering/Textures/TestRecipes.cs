using CashRoute.Engine.Rendering.Textures;

namespace CashRoute.Engine.Tests.Rendering.Textures;

/// <summary>Recipes of the tests' own, so the texture machinery is shown to paint whatever it is handed.</summary>
internal static class TestRecipes
{
    /// <summary>Grey value noise with grain.</summary>
    public static readonly TextureRecipe Cloud = new("Test cloud", (t, seed) =>
    {
        for (var y = 0; y < t.Height; y++)
        {
            for (var x = 0; x < t.Width; x++)
            {
                var value = ValueNoise.Fractal(seed, (float)x / t.Width, (float)y / t.Height, 4, 3) + (0.1f * TextureGenerator.Grain(seed, x, y));
                TextureGenerator.Grey(t, x, y, value);
            }
        }
    });

    /// <summary>Seeded coloured dots on clear.</summary>
    public static readonly TextureRecipe Dots = new("Test dots", (t, seed) =>
    {
        for (var y = 0; y < t.Height; y++)
        {
            for (var x = 0; x < t.Width; x++)
            {
                if (ValueNoise.Hash(seed, x, y) > 0.8f)
                {
                    TextureGenerator.Put(t, x, y, 1f, 0.5f, 0f);
                }
            }
        }
    });
}
