using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;
using CashRoute.Game.UI;

namespace CashRoute.Game.Scenes.Kit.Menus;

/// <summary>
/// A row of stars for <see cref="RatingsStars"/>: each star an empty outline with a gold star over it that
/// fills from the left. The row starts empty; the stars are drawn in code.
/// </summary>
public static class StarRow
{
    private const int TextureSize = 64;
    private static readonly Lazy<Sprite> EmptyStar = new(() => new Sprite(Star("star empty", new Color(0.78f, 0.8f, 0.86f), new Color(0.16f, 0.18f, 0.24f, 0.85f), shine: false)));
    private static readonly Lazy<Sprite> FullStar = new(() => new Sprite(Star("star full", new Color(0.8f, 0.47f, 0.05f), new Color(1f, 0.8f, 0.2f), shine: true)));

    /// <summary>The gold star on its own, made once, for icons elsewhere (the high score).</summary>
    public static Sprite GoldStar => FullStar.Value;

    /// <summary>Builds <paramref name="count"/> stars of <paramref name="size"/> reference pixels, <paramref name="gap"/> apart, anchored like any element.</summary>
    public static RatingsStars Build(Component parent, Vector2 anchor, Vector2 position, int count = 3, float size = 48f, float gap = 8f)
    {
        var width = (count * size) + ((count - 1) * gap);
        var row = UiFactory.Element(parent, "Stars", anchor, position, new Vector2(width, size));
        var stars = row.SceneObject.AddComponent<RatingsStars>();
        var fills = new Picture[count];
        for (var i = 0; i < count; i++)
        {
            var back = UiFactory.Element(row, $"Star {i + 1}", new Vector2(0f, 0.5f), new Vector2(i * (size + gap), 0f), new Vector2(size, size)).SceneObject.AddComponent<Picture>();
            back.Sprite = EmptyStar.Value;
            back.CatchesPointer = false;
            var fill = UiFactory.Element(back, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero).SceneObject.AddComponent<Picture>();
            fill.GetComponent<UiRect>()!.Stretch();
            fill.Sprite = FullStar.Value;
            fill.Mode = PictureMode.Filled;
            fill.FillShape = FillShape.Horizontal;
            fill.FillStart = FillStart.Left;
            fill.FillFraction = 0f;
            fill.CatchesPointer = false;
            fills[i] = fill;
        }

        stars._Stars = fills;
        return stars;
    }

    // A five-pointed star, point up, with a rim of one colour round a body of another; 4×4 samples a pixel smooth the edge.
    private static Texture Star(string name, Color rim, Color body, bool shine)
    {
        const int samples = 4;
        var texture = new Texture(TextureSize, TextureSize, name);
        var centre = new Vector2(TextureSize / 2f, (TextureSize / 2f) + 2f);
        var outer = Points(centre, TextureSize * 0.48f);
        var inner = Points(centre, TextureSize * 0.48f * 0.78f);
        for (var y = 0; y < TextureSize; y++)
        {
            for (var x = 0; x < TextureSize; x++)
            {
                int inOuter = 0, inInner = 0;
                for (var sy = 0; sy < samples; sy++)
                {
                    for (var sx = 0; sx < samples; sx++)
                    {
                        var p = new Vector2(x + ((sx + 0.5f) / samples), y + ((sy + 0.5f) / samples));
                        inOuter += Polygon.Contains(outer, p) ? 1 : 0;
                        inInner += Polygon.Contains(inner, p) ? 1 : 0;
                    }
                }

                if (inOuter == 0)
                {
                    continue;
                }

                // Light from above: the top of a shining body is brighter.
                var lit = shine ? Color.Lerp(Color.White, body, 0.35f + (0.65f * y / TextureSize)) : body;
                var colour = Color.Lerp(rim, lit, inInner / (float)inOuter);
                texture.SetPixel(x, y, colour.WithAlpha(colour.A * inOuter / (samples * samples)));
            }
        }

        texture.Apply();
        return texture;
    }

    private static Vector2[] Points(Vector2 centre, float radius)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            var reach = i % 2 == 0 ? radius : radius * 0.45f;
            var angle = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            points[i] = centre + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach);
        }

        return points;
    }
}
