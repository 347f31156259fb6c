using CashRoute.Engine;

namespace CashRoute.Packages.Minimap;

/// <summary>Colours packed four bytes to a word in a texture's byte order (red in the lowest byte).</summary>
internal static class Rgba
{
    public static uint Pack(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return Pack(r, g, b, a);
    }

    public static uint Pack(uint r, uint g, uint b, uint a) => r | (g << 8) | (b << 16) | (a << 24);

    public static Color Unpack(uint p) => Color.FromBytes((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24));

    /// <summary>Each colour channel scaled by <paramref name="f"/> (0–256 = 0–1), alpha kept.</summary>
    public static uint Scale(uint p, uint f) =>
        Pack(((p & 0xFF) * f) >> 8, (((p >> 8) & 0xFF) * f) >> 8, (((p >> 16) & 0xFF) * f) >> 8, p >> 24);

    /// <summary><paramref name="top"/> over <paramref name="under"/> with weight <paramref name="a"/> (0–256); alpha is composited too.</summary>
    public static uint Over(uint under, uint top, uint a)
    {
        var ia = 256 - a;
        var r = (((top & 0xFF) * a) + ((under & 0xFF) * ia)) >> 8;
        var g = ((((top >> 8) & 0xFF) * a) + (((under >> 8) & 0xFF) * ia)) >> 8;
        var b = ((((top >> 16) & 0xFF) * a) + (((under >> 16) & 0xFF) * ia)) >> 8;
        var alpha = ((255 * a) + ((under >> 24) * ia)) >> 8;
        return Pack(r, g, b, alpha);
    }
}
