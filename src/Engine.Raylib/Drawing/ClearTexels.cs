namespace CashRoute.Engine.Raylib.Drawing;

/// <summary>Finds texels a cutout test would drop in RGBA pixels.</summary>
internal static class ClearTexels
{
    /// <summary>The highest alpha byte below the cutout's 0.01.</summary>
    public const byte MaxClearAlpha = 2;

    /// <summary>Whether any texel of <paramref name="rgba"/> (four bytes each, alpha last) has alpha of <see cref="MaxClearAlpha"/> or less.</summary>
    public static bool In(ReadOnlySpan<byte> rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] <= MaxClearAlpha)
            {
                return true;
            }
        }

        return false;
    }
}
