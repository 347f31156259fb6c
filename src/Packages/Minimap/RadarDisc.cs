using CashRoute.Engine;

namespace CashRoute.Packages.Minimap;

/// <summary>
/// What does not change between a radar's frames, worked out once per size and look: which pixels of each row
/// lie on the disc, how much of each edge pixel the disc covers, and the rim, range ring and shading laid over
/// the map.
/// </summary>
internal sealed class RadarDisc
{
    public RadarDisc(int size, float rimWidth, Color rim, Color rimLight, float ringAlpha)
    {
        Size = size;
        Centre = size / 2f;
        var outer = Centre - 1f;
        MapRadius = MathF.Max(1f, outer - MathF.Max(0f, rimWidth));
        Coverage = new byte[size * size];
        Overlay = new uint[size * size];
        SpanStart = new int[size];
        SpanEnd = new int[size];
        var rimPacked = Rgba.Pack(rim.WithAlpha(1f));
        var lightPacked = Rgba.Pack(rimLight.WithAlpha(1f));
        var ringPacked = Rgba.Pack(Color.White);
        for (var y = 0; y < size; y++)
        {
            SpanStart[y] = size;
            SpanEnd[y] = 0;
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - Centre;
                var dy = y + 0.5f - Centre;
                var d = MathF.Sqrt((dx * dx) + (dy * dy));
                var cover = Math.Clamp(outer - d + 0.5f, 0f, 1f);
                if (cover <= 0f)
                {
                    continue;
                }

                var i = (y * size) + x;
                Coverage[i] = (byte)MathF.Round(cover * 255f);
                SpanStart[y] = Math.Min(SpanStart[y], x);
                SpanEnd[y] = Math.Max(SpanEnd[y], x + 1);

                // Layers from the bottom: a darkening towards the rim, a faint ring at half range, a light line
                // inside the rim, then the rim itself.
                uint over = 0;
                var fade = Math.Clamp((d - (MapRadius * 0.7f)) / (MapRadius * 0.3f), 0f, 1f);
                over = Layer(over, 0xFF000000u, fade * fade * 0.35f);
                over = Layer(over, ringPacked, ringAlpha * Math.Clamp(1f - (MathF.Abs(d - (MapRadius / 2f)) / 0.9f), 0f, 1f));
                over = Layer(over, lightPacked, 0.55f * Math.Clamp(1.6f - MathF.Abs(d - MapRadius + 0.8f), 0f, 1f));
                over = Layer(over, rimPacked, Math.Clamp(d - MapRadius + 0.5f, 0f, 1f));
                Overlay[i] = Premultiply(over);
            }
        }
    }

    public int Size { get; }

    /// <summary>The disc's centre, in pixels from the top left.</summary>
    public float Centre { get; }

    /// <summary>The radius in pixels out to the rim's inner edge: the radar's range.</summary>
    public float MapRadius { get; }

    /// <summary>How much of each pixel the disc covers, 0–255; 0 off the disc.</summary>
    public byte[] Coverage { get; }

    /// <summary>A colour laid over the map at each pixel, premultiplied by its weight, which is in the alpha byte; 0 for none.</summary>
    public uint[] Overlay { get; }

    /// <summary>The first pixel of each row on the disc.</summary>
    public int[] SpanStart { get; }

    /// <summary>One past the last pixel of each row on the disc.</summary>
    public int[] SpanEnd { get; }

    /// <summary>The colour times its weight in the colour bytes and the weight out of 256 in the alpha byte (a full weight as 255).</summary>
    private static uint Premultiply(uint p)
    {
        var a = p >> 24;
        if (a == 0)
        {
            return 0;
        }

        var w = a + (a >> 7);
        return Rgba.Pack(((p & 0xFF) * w) >> 8, (((p >> 8) & 0xFF) * w) >> 8, (((p >> 16) & 0xFF) * w) >> 8, w == 256 ? 255u : w);
    }

    private static uint Layer(uint under, uint color, float alpha)
    {
        if (alpha <= 0f)
        {
            return under;
        }

        var a = (uint)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 256f);
        return Rgba.Over(under, color, a);
    }
}
