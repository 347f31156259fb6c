using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;

namespace CashRoute.Game.Scenes.Kit.Menus;

/// <summary>The small icons of the menus and the heads-up display, drawn in code the first time each is asked for.</summary>
public static class MenuIcons
{
    /// <summary>The side of every icon's texture, in pixels.</summary>
    public const int Size = 64;

    private static readonly Lazy<Sprite> CoinIcon = new(() => new Sprite(IconPainter.Paint(Size, Size, "coin", CoinAt), name: "coin"));
    private static readonly Lazy<Sprite> ClockIcon = new(() => new Sprite(IconPainter.Paint(Size, Size, "clock", ClockAt), name: "clock"));
    private static readonly Lazy<Sprite> HeartIcon = new(() => new Sprite(IconPainter.Paint(Size, Size, "heart", HeartAt), name: "heart"));
    private static readonly Lazy<Sprite> TickIcon = new(() => new Sprite(IconPainter.Paint(Size, Size, "tick", TickAt), name: "tick"));
    private static readonly Vector2 Middle = new(Size / 2f, Size / 2f);
    private static readonly Vector2[] CoinStar = StarPoints(Middle + new Vector2(0f, 1f), 13f, 5.5f);

    /// <summary>A gold coin with a raised rim and a star struck in its face.</summary>
    public static Sprite Coin => CoinIcon.Value;

    /// <summary>A clock face with its hands at ten past ten.</summary>
    public static Sprite Clock => ClockIcon.Value;

    /// <summary>A red heart, for health.</summary>
    public static Sprite Heart => HeartIcon.Value;

    /// <summary>A white tick on a green disc: a bay parked, a bag collected.</summary>
    public static Sprite Tick => TickIcon.Value;

    /// <summary>The padlock of locked levels, shifts and vehicles.</summary>
    public static Sprite Padlock => MenuPadlock.Sprite;

    private static readonly Color Gold = new(0.99f, 0.8f, 0.22f);
    private static readonly Color DeepGold = new(0.72f, 0.47f, 0.06f);
    private static readonly Color PaleGold = new(1f, 0.93f, 0.6f);

    private static Color? CoinAt(Vector2 p)
    {
        var d = Vector2.Distance(p, Middle);
        if (d > 29f)
        {
            return null;
        }

        if (d > 25f)
        {
            return DeepGold;
        }

        if (Polygon.Contains(CoinStar, p))
        {
            return PaleGold;
        }

        // A groove inside the rim, and light falling from the top left across the face.
        if (d > 20f && d < 22f)
        {
            return Color.Lerp(DeepGold, Gold, 0.4f);
        }

        var light = Vector2.Dot(Vector2.Normalize(p - Middle + new Vector2(0.01f)), new Vector2(-0.7f, -0.7f)) * MathF.Min(1f, d / 20f);
        return Color.Lerp(Gold, light > 0f ? PaleGold : DeepGold, MathF.Abs(light) * 0.35f);
    }

    private static Color? ClockAt(Vector2 p)
    {
        var d = Vector2.Distance(p, Middle);
        if (d > 29f)
        {
            return null;
        }

        var rim = new Color(0.2f, 0.24f, 0.34f);
        if (d > 24.5f)
        {
            return rim;
        }

        // The hands: the short one to ten, the long one to two; a dot over both.
        var ink = new Color(0.12f, 0.14f, 0.2f);
        var hour = Middle + new Vector2(-11f, -6.5f);
        var minute = Middle + new Vector2(10f, -16f);
        if (d < 3.2f)
        {
            return MenuStyle.Accent;
        }

        if (IconPainter.SegmentDistance(p, Middle, hour) < 2.6f || IconPainter.SegmentDistance(p, Middle, minute) < 2f)
        {
            return ink;
        }

        // Ticks at the quarters.
        for (var i = 0; i < 4; i++)
        {
            var dir = new Vector2(MathF.Cos(i * MathF.PI / 2f), MathF.Sin(i * MathF.PI / 2f));
            if (IconPainter.SegmentDistance(p, Middle + (dir * 18f), Middle + (dir * 22f)) < 1.6f)
            {
                return ink;
            }
        }

        return Color.Lerp(Color.White, new Color(0.84f, 0.88f, 0.95f), p.Y / Size);
    }

    private static Color? HeartAt(Vector2 p)
    {
        // The heart curve (x² + y² − 1)³ − x²y³ ≤ 0, scaled to the texture and stood point down.
        var x = (p.X - Middle.X) / 22f;
        var y = -(p.Y - Middle.Y - 2f) / 22f;
        var a = (x * x) + (y * y) - 1f;
        if ((a * a * a) - (x * x * y * y * y) > 0f)
        {
            return null;
        }

        var light = new Color(1f, 0.55f, 0.55f);
        var body = new Color(0.9f, 0.18f, 0.2f);
        var shade = new Color(0.6f, 0.06f, 0.1f);
        var shine = Vector2.Distance(p, Middle + new Vector2(-11f, -10f)) < 5f;
        return shine ? light : Color.Lerp(body, shade, Math.Clamp((p.Y - 20f) / 40f, 0f, 1f));
    }

    private static Color? TickAt(Vector2 p)
    {
        if (Vector2.Distance(p, Middle) > 29f)
        {
            return null;
        }

        var onTick = IconPainter.SegmentDistance(p, Middle + new Vector2(-16f, 0f), Middle + new Vector2(-4f, 12f)) < 4.4f
            || IconPainter.SegmentDistance(p, Middle + new Vector2(-4f, 12f), Middle + new Vector2(18f, -14f)) < 4.4f;
        return onTick ? Color.White : new Color(0.15f, 0.7f, 0.3f);
    }

    private static Vector2[] StarPoints(Vector2 centre, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var radius = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }

        return points;
    }
}
