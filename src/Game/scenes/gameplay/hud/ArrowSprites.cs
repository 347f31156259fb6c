using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;

using CashRoute.Game.Scenes.Kit.Menus;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>An arrow drawn in code at a number of headings, clockwise from straight up, since images do not turn.</summary>
public static class ArrowSprites
{
    /// <summary>Headings drawn, evenly spaced.</summary>
    public const int Count = 16;

    private const int Size = 64;
    private const int Samples = 4;

    private static readonly Vector2[] Shape =
    [
        new(0f, -27f), new(19f, -3f), new(7f, -3f), new(7f, 24f), new(-7f, 24f), new(-7f, -3f), new(-19f, -3f),
    ];

    private static readonly Lazy<Sprite[]> Sprites = new(() => [.. Enumerable.Range(0, Count).Select(Draw)]);

    /// <summary>The arrow nearest to <paramref name="radians"/> clockwise from up.</summary>
    public static Sprite For(float radians) => Sprites.Value[Index(radians)];

    /// <summary>Which of the headings lies nearest to <paramref name="radians"/> clockwise from up.</summary>
    public static int Index(float radians)
    {
        if (!float.IsFinite(radians))
        {
            return 0;
        }

        var step = MathF.Tau / Count;
        var index = (int)MathF.Round(radians / step) % Count;
        return index < 0 ? index + Count : index;
    }

    private static Sprite Draw(int index)
    {
        var angle = index * MathF.Tau / Count;
        var (sin, cos) = MathF.SinCos(angle);
        var centre = new Vector2(Size / 2f, Size / 2f);
        var points = Shape.Select(p => centre + new Vector2((p.X * cos) - (p.Y * sin), (p.X * sin) + (p.Y * cos))).ToArray();
        var rim = new Color(0.1f, 0.1f, 0.12f);
        var body = new Color(1f, 0.82f, 0.2f);
        var texture = new Texture(Size, Size, $"arrow {index}");
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var covered = 0;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        covered += Polygon.Contains(points, new Vector2(x + ((sx + 0.5f) / Samples), y + ((sy + 0.5f) / Samples))) ? 1 : 0;
                    }
                }

                if (covered > 0)
                {
                    // A dark rim where the edge is only partly covered keeps the arrow visible on a bright road.
                    var share = covered / (float)(Samples * Samples);
                    texture.SetPixel(x, y, Color.Lerp(rim, body, share).WithAlpha(MathF.Min(1f, share * 1.6f)));
                }
            }
        }

        texture.Apply();
        return new Sprite(texture);
    }
}
