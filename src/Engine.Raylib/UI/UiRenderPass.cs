/*
 * Reads the canvas list from the world's UiInput system each frame and draws nothing when that
 * system is absent. Draw flattens one canvas at a time into a shared node list, then DrawNode
 * picks a drawing routine by widget type. Nodes arrive with their rectangle, scale and colour
 * already worked out, so the routines only paint, and later nodes cover earlier ones. The texture
 * and font caches are borrowed from the host and must outlive the pass.
 */
using System.Numerics;
using CashRoute.Engine.Raylib.Drawing;
using CashRoute.Engine.UI;
using Raylib_cs;
using Picture = CashRoute.Engine.UI.Picture;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.UI;

/// <summary>
/// Draws every enabled canvas, lowest sort order first, each in hierarchy order: images (sprites, tints and
/// fills), texts, panels with their group alpha, the default look of sliders and toggles built without
/// parts, and an outline around the focused widget.
/// </summary>
internal sealed partial class UiRenderPass(TextureCache textures, FontCache fonts) : IRenderPass
{
    private static readonly Color FocusOutline = new(1f, 0.85f, 0.2f, 0.9f);

    /// <summary>
    /// Scratch space refilled for each canvas, so its capacity carries over between frames; its
    /// contents mean nothing outside Draw.
    /// </summary>
    private readonly List<UiNode> _nodes = [];
    private readonly Vector2[] _fan = new Vector2[PictureFill.MaxFanPoints];

    public void Draw(World world)
    {
        var canvases = world.GetSystem<UiInput>()?.Canvases;
        if (canvases is null)
        {
            return;
        }

        // Nothing is sorted here: the stacking of canvases is the order of the list itself.
        for (var c = 0; c < canvases.Count; c++)
        {
            _nodes.Clear();
            UiTree.Collect(canvases[c], _nodes);
            for (var i = 0; i < _nodes.Count; i++)
            {
                DrawNode(_nodes[i]);
            }
        }
    }

    public void Dispose()
    {
        // The texture and font caches belong to the host, which disposes them.
    }

    private static Rectangle ToRaylib(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    private void DrawNode(in UiNode node)
    {
        // Written as a negated "greater than" so that a NaN size is skipped too. The alpha test
        // covers only Visual widgets; other widgets go on with their alpha passed down.
        if (!(node.Rect.Width > 0f && node.Rect.Height > 0f) || node.Color.A <= 0f && node.Widget is Visual)
        {
            return;
        }

        switch (node.Widget)
        {
            case Picture image:
                DrawImage(image, node.Rect, node.Color);
                break;
            case Text text:
                DrawText(text, node);
                break;
            // Matches only when both parts are missing. A slider with either one gets no default
            // look, though it can still get the focus outline below.
            case Slider { FillRect: null, HandleRect: null } slider:
                DrawDefaultSlider(slider, node.Rect, node.Color.A);
                break;
            case Toggle { Checkmark: null } toggle:
                DrawDefaultToggle(toggle, node.Rect, node.Color.A);
                break;
        }

        if (node.Widget is Control { IsFocused: true })
        {
            // A 100×20 widget gets a 106×26 outline; its 2-thick line runs inside that edge,
            // leaving a gap of 1 around the widget.
            var r = node.Rect;
            var outline = new Rectangle(r.X - 3f, r.Y - 3f, r.Width + 6f, r.Height + 6f);
            RL.DrawRectangleLinesEx(outline, 2f, FocusOutline.WithAlpha(FocusOutline.A * node.Color.A).ToRaylib());
        }
    }

    private void DrawText(Text text, in UiNode node)
    {
        var fontPixels = text.FontSize * node.Scale.Y;
        var lines = text.Layout(node.Rect, fontPixels, fonts);
        for (var i = 0; i < lines.Count; i++)
        {
            // The size is read back from the text after Layout has run, so the glyphs match the
            // positions of the lines.
            fonts.Draw(lines[i].Value, lines[i].Position, text.LaidOutFontPixels, node.Color);
        }
    }

    private static void DrawDefaultSlider(Slider slider, Rect r, float alpha)
    {
        var n = slider.NormalizedValue;
        var track = new Rect(r.X, r.Center.Y - (r.Height / 4f), r.Width, r.Height / 2f);
        RL.DrawRectangleRec(ToRaylib(track), new Color(0.2f, 0.2f, 0.24f, 0.9f * alpha).ToRaylib());
        RL.DrawRectangleRec(ToRaylib(track with { Width = track.Width * n }), new Color(0.3f, 0.6f, 1f, alpha).ToRaylib());
        var handleWidth = MathF.Max(6f, r.Height * 0.6f);
        // Centred on the end of the filled part, so it overhangs at the extremes: in a 100×20
        // slider the handle is 12 wide and spans -6 to 6 at value 0, 94 to 106 at value 1.
        var handle = new Rect(r.X + (r.Width * n) - (handleWidth / 2f), r.Y, handleWidth, r.Height);
        var tint = slider.Colors.For(slider.ShownState);
        RL.DrawRectangleRec(ToRaylib(handle), (Color.White * tint).WithAlpha(tint.A * alpha).ToRaylib());
    }

    private static void DrawDefaultToggle(Toggle toggle, Rect r, float alpha)
    {
        // The box is a square on the left edge, centred vertically: in a 100×24 rectangle it is 24
        // a side, with a border of 2 and a check mark of 12 inset by 6.
        var side = MathF.Min(r.Width, r.Height);
        var box = new Rect(r.X, r.Center.Y - (side / 2f), side, side);
        var tint = toggle.Colors.For(toggle.ShownState);
        RL.DrawRectangleRec(ToRaylib(box), (new Color(0.2f, 0.2f, 0.24f, 0.9f) * tint).WithAlpha(0.9f * alpha).ToRaylib());
        RL.DrawRectangleLinesEx(ToRaylib(box), MathF.Max(1f, side / 12f), Color.White.WithAlpha(alpha).ToRaylib());
        if (toggle.IsOn)
        {
            var inset = side / 4f;
            var check = new Rect(box.X + inset, box.Y + inset, side - (2f * inset), side - (2f * inset));
            RL.DrawRectangleRec(ToRaylib(check), new Color(0.3f, 0.6f, 1f, alpha).ToRaylib());
        }
    }
}
