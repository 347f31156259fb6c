using System.Collections.Concurrent;
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;

namespace CashRoute.Game.Scenes.Kit;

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
            for (var x = 0; x < width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var cover = Coverage(IconPainter.RoundedBoxDistance(p, Vector2.Zero, new Vector2(width, height), radius));
                if (cover <= 0f)
                {
                    continue;
                }

                // A soft light from above, a darker lip along the bottom, a bright hairline along the top.
                var t = p.Y / height;
                var shade = 1f - (0.16f * t);
                if (p.Y > height - lip)
                {
                    shade = 0.68f;
                }
                else if (p.Y < 2f)
                {
                    shade = 1f;
                }

                texture.SetPixel(x, y, new Color(shade, shade, shade, cover));
            }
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
            for (var x = 0; x < width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var d = IconPainter.RoundedBoxDistance(p, Vector2.Zero, new Vector2(width, height), radius);
                var cover = Coverage(d);
                if (cover <= 0f)
                {
                    continue;
                }

                // The rim blends into the fill over a pixel, so it stays smooth round the corners.
                var inner = Math.Clamp(-d - rim + 0.5f, 0f, 1f);
                var colour = Color.Lerp(edge, fill, inner);
                texture.SetPixel(x, y, colour.WithAlpha(colour.A * cover));
            }
        }

        texture.Apply();
        return texture;
    }

    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);
}
