namespace CashRoute.Engine.Rendering.Textures;

/// <summary>
/// Paints square textures in code from a <see cref="TextureRecipe"/>, and the pixel writes recipes paint with.
/// Colours are floats in [0, 1], rounded to the nearest byte and clamped.
/// </summary>
public static class TextureGenerator
{
    /// <summary>Makes a square texture of <paramref name="size"/> pixels from <paramref name="recipe"/>.</summary>
    public static Texture Make(TextureRecipe recipe, int size, int seed)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        var texture = new Texture(size, size, $"{recipe.Name} {size} #{seed}");
        recipe.Paint(texture, seed);
        texture.Apply();
        return texture;
    }

    /// <summary>Writes one pixel of <paramref name="t"/> from colour channels in [0, 1].</summary>
    public static void Put(Texture t, int x, int y, float r, float g, float b, float a = 1f)
    {
        var i = ((y * t.Width) + x) * 4;
        t.Pixels[i] = ToByte(r);
        t.Pixels[i + 1] = ToByte(g);
        t.Pixels[i + 2] = ToByte(b);
        t.Pixels[i + 3] = ToByte(a);
    }

    /// <summary>Writes one grey pixel of <paramref name="t"/>.</summary>
    public static void Grey(Texture t, int x, int y, float value, float a = 1f) => Put(t, x, y, value, value, value, a);

    /// <summary>Per-pixel grain in [-0.5, 0.5), repeatable for a seed.</summary>
    public static float Grain(int seed, int x, int y) => ValueNoise.Hash(seed ^ 0x5bd1e995, x, y) - 0.5f;

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
