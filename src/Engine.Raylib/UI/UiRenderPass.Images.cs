/*
 * Draws UI pictures, either as a rectangle cropped to the filled part or, for round fills, as a
 * fan of triangles. Both paths work in fractions of the picture from 0 to 1, which are mapped onto
 * the screen rectangle and the sprite's region alike, so the image does not shift as the fill
 * changes. Without a sprite, the same shapes are drawn in plain colour.
 */
using System.Numerics;
using CashRoute.Engine.Raylib.Drawing;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;
using Raylib_cs;
using Picture = CashRoute.Engine.UI.Picture;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.UI;

internal sealed partial class UiRenderPass
{
    // Far below what one 8-bit colour step of a smoothed sample could show.
    private const float PixelSlack = 1e-3f;

    /// <summary>
    /// Round fills leave for DrawRadial at once; the other modes end as a single rectangle, tinted
    /// by the colour.
    /// </summary>
    private void DrawImage(Picture image, Rect rect, Color color)
    {
        var sprite = image.ShownSprite;
        if (image.Mode == PictureMode.Filled && image.FillShape == FillShape.Round)
        {
            DrawRadial(image, sprite, rect, color);
            return;
        }

        // The part is in fractions of the picture, and modes other than Filled take the whole of
        // it.
        var part = image.Mode == PictureMode.Filled ? PictureFill.Linear(image.FillShape, image.FillStart, image.FillFraction) : new Rect(0f, 0f, 1f, 1f);
        if (part.Width <= 0f || part.Height <= 0f)
        {
            return;
        }

        // The screen rectangle shrinks to the filled part: with X 100 and width 200, a part at 0
        // of width 0.25 covers 100 to 150.
        var dest = Within(rect, part);
        if (sprite is null)
        {
            RL.DrawRectangleRec(new Rectangle(dest.X, dest.Y, dest.Width, dest.Height), color.ToRaylib());
            return;
        }

        // Cropping the source by the same fractions keeps the sprite in place as the fill grows.
        var source = Within(sprite.Region, part);
        // The test uses the cropped rectangles, so one picture can change between the two textures
        // as its fill moves its edges on or off whole pixels.
        var gpu = IsPixelExact(source, dest) ? textures.GetPixelExact(sprite.Texture) : textures.Get(sprite.Texture);
        RL.DrawTexturePro(
            gpu,
            new Rectangle(source.X, source.Y, source.Width, source.Height),
            new Rectangle(dest.X, dest.Y, dest.Width, dest.Height),
            Vector2.Zero,
            0f,
            color.ToRaylib());
    }

    private void DrawRadial(Picture image, Sprite? sprite, Rect rect, Color color)
    {
        // The points go into _fan, which is overwritten by each call; only the first count entries
        // belong to this picture.
        var count = PictureFill.RadialFan(image.FillStart, image.FillClockwise, image.FillFraction, _fan);
        // Fewer than three points enclose no area, so there is no triangle to draw.
        if (count < 3)
        {
            return;
        }

        // With no sprite, the default texture with a unit region and size makes texture
        // coordinates equal the fan's fractions.
        var textureId = Rlgl.GetTextureIdDefault();
        var region = new Rect(0f, 0f, 1f, 1f);
        var textureSize = Vector2.One;
        if (sprite is not null)
        {
            textureId = textures.Get(sprite.Texture).Id;
            region = sprite.Region;
            textureSize = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        }

        var (r, g, b, a) = color.ToBytes();
        // Rlgl textures only quads, so each fan triangle goes out as a quad with its last corner doubled.
        Rlgl.CheckRenderBatchLimit(4 * (count - 2));
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, a);
        // Each step joins the first point to two neighbours, giving count - 2 triangles: 5 points
        // make 3 triangles and 12 vertices, the number reserved above.
        for (var i = 1; i < count - 1; i++)
        {
            var p0 = _fan[0];
            var p1 = _fan[i];
            var p2 = _fan[i + 1];

            // Raylib keeps triangles wound counter-clockwise on screen; a clockwise fan is flipped.
            if (((p1.X - p0.X) * (p2.Y - p0.Y)) - ((p1.Y - p0.Y) * (p2.X - p0.X)) > 0f)
            {
                (p1, p2) = (p2, p1);
            }

            Vertex(p0, rect, region, textureSize);
            Vertex(p1, rect, region, textureSize);
            Vertex(p2, rect, region, textureSize);
            Vertex(p2, rect, region, textureSize);
        }

        Rlgl.End();
        // Returns to the default texture so that later shapes do not pick up this sprite.
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 fraction, Rect rect, Rect region, Vector2 textureSize)
    {
        // The region is in texels, so it is divided by the texture size: fraction 0.5 of a region
        // at X 32, 16 wide, in a texture 64 wide gives 40 / 64 = 0.625.
        Rlgl.TexCoord2f((region.X + (fraction.X * region.Width)) / textureSize.X, (region.Y + (fraction.Y * region.Height)) / textureSize.Y);
        Rlgl.Vertex2f(rect.X + (fraction.X * rect.Width), rect.Y + (fraction.Y * rect.Height));
    }

    /// <summary>Whether texels land one to one on whole pixels: the same size, at a whole-pixel place in both.</summary>
    internal static bool IsPixelExact(Rect source, Rect dest) =>
        IsWhole(source.X) && IsWhole(source.Y) && IsWhole(dest.X) && IsWhole(dest.Y)
        && MathF.Abs(source.Width - dest.Width) < PixelSlack && MathF.Abs(source.Height - dest.Height) < PixelSlack;

    /// <summary>
    /// Accepts error on either side of a whole number: 11.9995 and 12.0005 pass, 12.01 does not.
    /// </summary>
    private static bool IsWhole(float v) => MathF.Abs(v - MathF.Round(v)) < PixelSlack;

    /// <summary>
    /// Maps a rectangle of fractions into outer, in whatever units outer has, so it serves both
    /// screen pixels and sprite texels.
    /// </summary>
    private static Rect Within(Rect outer, Rect fraction) =>
        new(outer.X + (fraction.X * outer.Width), outer.Y + (fraction.Y * outer.Height), fraction.Width * outer.Width, fraction.Height * outer.Height);
}
