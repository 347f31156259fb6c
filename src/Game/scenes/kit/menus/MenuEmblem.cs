using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;

namespace CashRoute.Game.Scenes.Kit.Menus;

/// <summary>
/// The game's badge, drawn in code once: a navy shield in a gold rim with a dashed route winding up it to a
/// gold coin; and the soft band the title stands on.
/// </summary>
public static class MenuEmblem
{
    /// <summary>The badge's texture width; its height is <see cref="Height"/>.</summary>
    public const int Width = 120;

    /// <summary>The badge's texture height.</summary>
    public const int Height = 136;

    private static readonly Lazy<Sprite> Badge = new(() => new Sprite(IconPainter.Paint(Width, Height, "emblem", BadgeAt, samples: 3), name: "emblem"));
    private static readonly Lazy<Sprite> BandSprite = new(() => new Sprite(DrawBand(), name: "title band"));
    private static readonly Vector2 CoinCentre = new(78f, 46f);
    private static readonly Vector2[] Route = RoutePoints();

    /// <summary>The shield badge.</summary>
    public static Sprite Shield => Badge.Value;

    /// <summary>A dark band that fades out towards its ends and edges, to lift the title off the city.</summary>
    public static Sprite Band => BandSprite.Value;

    private static Color? BadgeAt(Vector2 p)
    {
        var edge = ShieldDistance(p);
        if (edge > 0f)
        {
            return null;
        }

        if (edge > -6f)
        {
            // The rim catches the light on its upper half.
            return Color.Lerp(new Color(1f, 0.86f, 0.4f), new Color(0.74f, 0.5f, 0.08f), p.Y / Height);
        }

        if (edge > -8f)
        {
            return new Color(0.05f, 0.06f, 0.1f);
        }

        var coin = Vector2.Distance(p, CoinCentre);
        if (coin < 17f)
        {
            return coin > 13.5f ? new Color(0.74f, 0.5f, 0.08f) : Color.Lerp(new Color(1f, 0.9f, 0.5f), MenuStyle.Accent, coin / 13.5f);
        }

        if (OnRoute(p, out var along))
        {
            // Dashes along the route, like a lane mark.
            return along % 14f < 8f ? Color.White : new Color(0.5f, 0.56f, 0.7f);
        }

        return Color.Lerp(new Color(0.2f, 0.3f, 0.56f), new Color(0.08f, 0.11f, 0.24f), p.Y / Height);
    }

    // Negative inside: a flat top with rounded shoulders, straight sides, and two arcs meeting in a point below.
    private static float ShieldDistance(Vector2 p)
    {
        const float left = 6f, right = Width - 6f, top = 6f, waist = 70f, tip = Height - 4f;
        var half = (right - left) / 2f;
        var x = p.X - (Width / 2f);
        if (p.Y < top || p.Y > tip)
        {
            return 1f;
        }

        var side = half;
        if (p.Y > waist)
        {
            // The sides curve in to the tip.
            var t = (p.Y - waist) / (tip - waist);
            side = half * MathF.Sqrt(MathF.Max(0f, 1f - (t * t)));
        }

        var fromSide = MathF.Abs(x) - side;
        var fromTop = top - p.Y;
        var fromTip = (p.Y - tip) * 0.8f;
        return MathF.Max(fromSide, MathF.Max(fromTop, fromTip));
    }

    private static bool OnRoute(Vector2 p, out float along)
    {
        along = 0f;
        for (var i = 1; i < Route.Length; i++)
        {
            var a = Route[i - 1];
            var b = Route[i];
            if (IconPainter.SegmentDistance(p, a, b) < 4.2f)
            {
                var ab = b - a;
                along += Vector2.Dot(p - a, ab) / ab.Length();
                return true;
            }

            along += Vector2.Distance(a, b);
        }

        return false;
    }

    // An S-bend from the bottom of the shield up to the coin.
    private static Vector2[] RoutePoints()
    {
        var points = new Vector2[24];
        var start = new Vector2(44f, 118f);
        for (var i = 0; i < points.Length; i++)
        {
            var t = i / (float)(points.Length - 1);
            var y = start.Y + ((CoinCentre.Y + 16f - start.Y) * t);
            var x = 60f + (22f * MathF.Sin((t * 1.6f * MathF.PI) + 3.6f)) + ((CoinCentre.X - 60f) * t * t);
            points[i] = new Vector2(x, y);
        }

        return points;
    }

    private static Texture DrawBand()
    {
        const int w = 256, h = 64;
        var texture = new Texture(w, h, "title band");
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var across = MathF.Min(x, w - 1 - x) / (w * 0.3f);
                var down = MathF.Min(y, h - 1 - y) / (h * 0.35f);
                var fade = Smooth(MathF.Min(1f, across)) * Smooth(MathF.Min(1f, down));
                var colour = Color.Lerp(MenuStyle.BackgroundTop, MenuStyle.Background, y / (float)h);
                texture.SetPixel(x, y, colour.WithAlpha(0.82f * fade));
            }
        }

        texture.Apply();
        return texture;
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));
}
