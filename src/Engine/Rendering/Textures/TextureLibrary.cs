using System.Collections.Concurrent;

namespace CashRoute.Engine.Rendering.Textures;

/// <summary>
/// The generated textures of the process: each (recipe, size, seed) is painted once, on first asking or
/// by <see cref="Prepare"/>, and the same instance is shared by every material after that. Safe to call
/// from any thread; two threads asking at once still get one texture.
/// </summary>
public static class TextureLibrary
{
    private static readonly ConcurrentDictionary<(TextureRecipe Recipe, int Size, int Seed), Lazy<Texture>> Made = new();

    /// <summary>The texture for <paramref name="recipe"/> at <paramref name="size"/> pixels and <paramref name="seed"/>.</summary>
    public static Texture Get(TextureRecipe recipe, int size, int seed = 1) =>
        Made.GetOrAdd((recipe, size, seed), key => new Lazy<Texture>(() => TextureGenerator.Make(key.Recipe, key.Size, key.Seed))).Value;

    /// <summary>Paints the given textures on the thread pool, ahead of their first use.</summary>
    public static Task Prepare(IEnumerable<(TextureRecipe Recipe, int Size, int Seed)> wanted) =>
        Task.WhenAll(wanted.Select(w => Task.Run(() => Get(w.Recipe, w.Size, w.Seed))));
}
