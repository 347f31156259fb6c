/*
 * Paints the brick wall and the window-band facade, both laid out by dividing the texture's width
 * into whole-pixel cells. Each pixel is placed in its cell, then drawn as mortar or frame near the
 * cell's edge and as brick or glass inside it. One facade painter serves day and night, and a null
 * lit share means day.
 */
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Rendering.Textures;
using static CashRoute.Engine.Rendering.Textures.TextureGenerator;

namespace CashRoute.Game.Scenes.Gameplay.City;

public static partial class CityTextureRecipes
{
    private static void PaintBrick(Texture t, int seed)
    {
        var n = t.Width;
        var course = n / BrickCourses;
        var brick = n / BricksPerCourse;
        var mortar = Math.Max(1, n / 64);
        for (var y = 0; y < n; y++)
        {
            var row = y / course;
            var shift = row % 2 == 0 ? 0 : brick / 2;
            for (var x = 0; x < n; x++)
            {
                // Wrapping keeps a brick cut by the tile's edge whole: at 128 pixels with 32-pixel
                // bricks and a shift of 16, x = 112 gives 0 and x = 0 gives 16, both column 0, so
                // the two halves share a shade.
                var sx = (x + shift) % n;
                var column = sx / brick;
                if (y % course < mortar || sx % brick < mortar)
                {
                    Grey(t, x, y, 0.92f + (0.05f * Grain(seed, x, y)));
                    continue;
                }

                // Each brick fired a little differently: its own shade and a touch warmer or cooler.
                var shade = 0.62f + (0.18f * ValueNoise.Hash(seed, column, row));
                var warm = 0.05f * (ValueNoise.Hash(seed + 3, column, row) - 0.5f);
                var grain = 0.07f * Grain(seed, x, y);
                Put(t, x, y, shade + warm + grain, shade + grain, shade - warm + grain);
            }
        }
    }

    private static void PaintFacade(Texture t, int seed, float? litShare)
    {
        var n = t.Width;
        var column = n / FacadeColumns;
        var frame = Math.Max(1, n / 64);
        var top = (int)MathF.Round(FacadeBandTop * n);
        var bottom = (int)MathF.Round(FacadeBandBottom * n);
        // One flag per window column, all false by day. The width has to divide evenly by the
        // column count, or leftover pixels could index past the end.
        var lit = litShare is { } share ? LitWindows(seed, share) : new bool[FacadeColumns];
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                var inBand = y >= top + frame && y < bottom - frame;
                var c = x / column;
                var inPane = inBand && x % column >= frame && x % column < column - frame;
                if (!inPane)
                {
                    // Frames and the panel between storeys.
                    Grey(t, x, y, inBand || y < top || y >= bottom ? 0.5f + (0.04f * Grain(seed, x, y)) : 0.35f);
                    continue;
                }

                // Sky reflected brighter at the top of each pane.
                var down = (float)(y - top) / Math.Max(1, bottom - top);
                if (lit[c])
                {
                    var glow = 1f - (0.12f * down);
                    Put(t, x, y, glow, glow * 0.96f, glow * 0.88f);
                }
                else
                {
                    // Down the pane, day glass falls from about 1 to 0.75 and unlit night glass
                    // from 0.32 to 0.07. The hash adds one offset per column, so neighbouring
                    // windows differ.
                    var glass = (litShare is null ? 1f : 0.32f) - (0.25f * down) + (0.08f * ValueNoise.Hash(seed, c, 7));
                    Grey(t, x, y, glass);
                }
            }
        }
    }
}
