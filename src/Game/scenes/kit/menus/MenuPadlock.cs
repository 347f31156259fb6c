/*
 * Rasterises a padlock into a 64×64 texture on the first read of the sprite, which is then kept
 * and handed out again. The drawing loop takes sample points in each pixel and asks a shape test
 * which piece, if any, lies under each. The answers give the pixel its colour, and the share of
 * hits its alpha, which smooths the edges.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;

namespace CashRoute.Game.Scenes.Kit.Menus;

/// <summary>A padlock icon drawn in code (a shackle over a body with a keyhole), for lock badges and overlays.</summary>
public static class MenuPadlock
{
    /// <summary>
    /// The shape test uses fixed pixel coordinates, so a change here resizes the canvas without
    /// scaling the padlock.
    /// </summary>
    private const int Size = 64;
    private static readonly Lazy<Sprite> Icon = new(() => new Sprite(Draw(), name: "padlock"));

    /// <summary>The padlock sprite, made once.</summary>
    public static Sprite Sprite => Icon.Value;

    private static Texture Draw()
    {
        const int samples = 4;
        var texture = new Texture(Size, Size, "padlock");
        var steel = new Color(0.78f, 0.8f, 0.84f);
        var gold = new Color(0.98f, 0.76f, 0.18f);
        var shade = new Color(0.72f, 0.5f, 0.08f);
        var hole = new Color(0.15f, 0.1f, 0.04f);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var cover = 0;
                var colour = Color.Clear;
                for (var sy = 0; sy < samples; sy++)
                {
                    for (var sx = 0; sx < samples; sx++)
                    {
                        var p = new Vector2(x + ((sx + 0.5f) / samples), y + ((sy + 0.5f) / samples));
                        if (Part(p) is { } part)
                        {
                            cover++;
                            // The last sample that hits sets the whole pixel's colour; pieces are
                            // not blended where they meet. The body's gold darkens from Y 28 to Y
                            // 58.
                            colour = part switch
                            {
                                Piece.Shackle => steel,
                                Piece.Keyhole => hole,
                                _ => Color.Lerp(gold, shade, (p.Y - 28f) / 30f),
                            };
                        }
                    }
                }

                if (cover > 0)
                {
                    // With 8 of the 16 samples hit, alpha is 0.5.
                    texture.SetPixel(x, y, colour.WithAlpha(cover / (float)(samples * samples)));
                }
            }
        }

        texture.Apply();
        return texture;
    }

    private enum Piece
    {
        Shackle,
        Body,
        Keyhole,
    }

    /// <summary>
    /// Null means outside the padlock. The body is tested first, so it hides the leg ends that run
    /// on to Y 30 behind it.
    /// </summary>
    private static Piece? Part(Vector2 p)
    {
        // Body: a rounded block in the lower part.
        if (p.X >= 10f && p.X <= 54f && p.Y >= 28f && p.Y <= 58f && RoundedInside(p, 10f, 28f, 54f, 58f, 6f))
        {
            var keyTop = Vector2.Distance(p, new Vector2(32f, 40f)) <= 5f;
            var keySlot = MathF.Abs(p.X - 32f) <= 2.2f && p.Y >= 40f && p.Y <= 50f;
            return keyTop || keySlot ? Piece.Keyhole : Piece.Body;
        }

        // Shackle: a ring of the upper half, with straight legs down into the body.
        var centre = new Vector2(32f, 22f);
        var distance = Vector2.Distance(p, centre);
        var ring = distance >= 11f && distance <= 17f;
        if (p.Y <= 22f && ring)
        {
            return Piece.Shackle;
        }

        // The legs continue the ring's width: 32 ± 11 to 32 ± 17.
        var leg = p.Y > 22f && p.Y < 30f && ((p.X >= 15f && p.X <= 21f) || (p.X >= 43f && p.X <= 49f));
        return leg ? Piece.Shackle : null;
    }

    /// <summary>
    /// Measures from the nearest point of the rectangle shrunk by the radius: corner (10, 28) is
    /// about 8.5 from (16, 34), so it falls outside. The radius must not exceed half of either
    /// side, or Math.Clamp throws.
    /// </summary>
    private static bool RoundedInside(Vector2 p, float left, float top, float right, float bottom, float radius)
    {
        var cx = Math.Clamp(p.X, left + radius, right - radius);
        var cy = Math.Clamp(p.Y, top + radius, bottom - radius);
        return Vector2.Distance(p, new Vector2(cx, cy)) <= radius;
    }
}
