using RColor = Raylib_cs.Color;

namespace CashRoute.Engine.Raylib.Drawing;

/// <summary>Conversions from the engine's colours to Raylib's.</summary>
internal static class Colors
{
    public static RColor ToRaylib(this Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RColor(r, g, b, a);
    }
}
