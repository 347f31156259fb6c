using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.InteropServices;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;

namespace CashRoute.Game.Scenes.Kit.Menus;

/// <summary>
/// Rounded faces for buttons and boxes, drawn in code at the size they are shown so the corners stay round, and
/// made once per size. A button face is white and shaded (its tint gives the colour); a box face carries its
/// fill and rim colours.
/// </summary>
public static class MenuShapes
{
    private static readonly ConcurrentDictionary<(int W, int H), Lazy<Sprite>> Buttons = new();
    private static readonly ConcurrentDictionary<(int W, int H, Color Fill, Color Edge), Lazy<Sprite>> Boxes = new();

    /// <summary>How many faces have been drawn so far (each size once).</summary>
    public static int Drawn => Buttons.Count + Boxes.Count;

    /// <summary>A button face of <paramref name="width"/>×<paramref name="height"/>: lighter at the top, a darker lip at the bottom.</summary>
    public static Sprite Button(int width, int height) =>
        Buttons.GetOrAdd((Clamp(width), Clamp(height)), key => new Lazy<Sprite>(() => new Sprite(DrawButton(key.W, key.H), name: "button face"))).Value;

    /// <summary>A box face of <paramref name="width"/>×<paramref name="height"/>, filled with <paramref name="fill"/> inside a rim of <paramref name="edge"/>.</summary>
    public static Sprite Box(int width, int height, Color fill, Color edge) =>
        Boxes.GetOrAdd((Clamp(width), Clamp(height), fill, edge), key => new Lazy<Sprite>(() => new Sprite(DrawBox(key.W, key.H, key.Fill, key.Edge), name: "box face"))).Value;

    private static int Clamp(int size) => Math.Clamp(size, 4, 1024);

    private static Texture DrawButton(int width, int height)
    {
        var texture = new Texture(width, height, "button face");
        var radius = MathF.Min(MenuStyle.Corner, height / 2.5f);
        const float lip = 4f;
        for (var y = 0; y < height; y++)
        {
            // A soft light from above, a darker lip along the bottom, a bright hairline along the top.
            var py = y + 0.5f;
            var shade = 1f - (0.16f * (py / height));
            if (py > height - lip)
            {
                shade = 0.68f;
            }
            else if (py < 2f)
            {
                shade = 1f;
            }

            PaintRow(texture, y, cover => new Color(shade, shade, shade, cover), new Vector2(width, height), radius);
        }

        texture.Apply();
        return texture;
    }

    private static Texture DrawBox(int width, int height, Color fill, Color edge)
    {
        var texture = new Texture(width, height, "box face");
        var radius = MathF.Min(MenuStyle.Corner + 2f, height / 2.5f);
        const float rim = 2f;
        for (var y = 0; y < height; y++)
        {
            // The rim blends into the fill over a pixel, so it stays smooth round the corners.
            PaintRow(texture, y, (cover, d) =>
            {
                var colour = Color.Lerp(edge, fill, Math.Clamp(-d - rim + 0.5f, 0f, 1f));
                return colour.WithAlpha(colour.A * cover);
            }, new Vector2(width, height), radius, inset: rim);
        }

        texture.Apply();
        return texture;
    }

    private static void PaintRow(Texture texture, int y, Func<float, Color> colourAt, Vector2 size, float radius) =>
        PaintRow(texture, y, (cover, _) => colourAt(cover), size, radius, inset: 0f);

    // The distance to the edge only falls from the row's ends towards its middle, so once a pixel lies deeper
    // than the rim and fully covered, every pixel up to its mirror image has that same colour: the span is
    // filled at once and only the ends are worked out pixel by pixel.
    private static void PaintRow(Texture texture, int y, Func<float, float, Color> colourAt, Vector2 size, float radius, float inset)
    {
        var width = texture.Width;
        var x = 0;
        for (; x < width; x++)
        {
            var d = IconPainter.RoundedBoxDistance(new Vector2(x + 0.5f, y + 0.5f), Vector2.Zero, size, radius);
            var cover = Coverage(d);
            if (cover >= 1f && -d - inset + 0.5f >= 1f)
            {
                break;
            }

            if (cover > 0f)
            {
                texture.SetPixel(x, y, colourAt(cover, d));
            }
        }

        var last = width - 1 - x;
        if (x <= last)
        {
            var (r, g, b, a) = colourAt(1f, -inset - 0.5f).ToBytes();
            var span = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan(((y * width) + x) * 4, (last - x + 1) * 4));
            span.Fill(BitConverter.ToUInt32([r, g, b, a]));

            x = last + 1;
        }

        for (; x < width; x++)
        {
            var d = IconPainter.RoundedBoxDistance(new Vector2(x + 0.5f, y + 0.5f), Vector2.Zero, size, radius);
            var cover = Coverage(d);
            if (cover > 0f)
            {
                texture.SetPixel(x, y, colourAt(cover, d));
            }
        }
    }

    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);
}
