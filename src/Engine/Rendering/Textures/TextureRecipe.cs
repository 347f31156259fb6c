namespace CashRoute.Engine.Rendering.Textures;

/// <summary>
/// One way to paint a square texture in code: a name, which every texture it paints carries, and a painter that
/// fills the pixels from the texture's size and a seed. The painter must depend on nothing else, so the same call
/// gives the same pixels on every run and <see cref="TextureLibrary"/> can share what it painted. Recipes are told
/// apart by instance: make each one once.
/// </summary>
/// <param name="name">What the recipe paints, as its textures are named.</param>
/// <param name="paint">Fills every pixel of the blank texture it is given, from the seed.</param>
public sealed class TextureRecipe(string name, Action<Texture, int> paint)
{
    /// <summary>What the recipe paints.</summary>
    public string Name { get; } = name;

    /// <summary>Paints <paramref name="texture"/> from <paramref name="seed"/>.</summary>
    public void Paint(Texture texture, int seed) => paint(texture, seed);

    /// <inheritdoc/>
    public override string ToString() => Name;
}
