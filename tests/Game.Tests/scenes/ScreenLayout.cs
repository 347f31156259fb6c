using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Tests.Scenes;

/// <summary>
/// What a screen of a world shows as laid out this frame, checked as a player would look at it: boxes that
/// stand side by side, texts inside their boxes, buttons inside the window.
/// </summary>
internal sealed class ScreenLayout
{
    // A little wider than the fonts the game finds on a desktop, so what fits here fits there.
    private static readonly ITextMeasurer Measurer = new EstimatedTextMeasurer();

    private readonly World _world;
    private readonly List<UiNode> _nodes = [];

    public ScreenLayout(World world)
    {
        _world = world;
        foreach (var canvas in world.GetSystem<UiInput>()?.Canvases ?? [])
        {
            UiTree.Collect(canvas, _nodes);
        }
    }

    // Small print stays readable: no text shrinks to fit by more than a quarter, or below 8 pixels.
    private const float Shrinks = 0.75f;
    private const float SmallestFontPixels = 8f;

    /// <summary>How many widgets are shown.</summary>
    public int Shown => _nodes.Count;

    /// <summary>
    /// Every fault found, one line each; empty when the screen is laid out well. With a dialog open, which stands
    /// over the screen on purpose, <paramref name="boxesApart"/> false leaves out the boxes' overlaps.
    /// </summary>
    public List<string> Faults(bool boxesApart = true)
    {
        var faults = new List<string>();
        var screen = new Rect(0f, 0f, _world.Screen.Width, _world.Screen.Height);
        foreach (var node in _nodes.Where(n => n.Color.A > 0f || n.Widget is Control))
        {
            var name = PathOf(node.Widget.SceneObject);
            if (node.Widget is Control && node.TakesInput && !Inside(node.Rect, screen))
            {
                faults.Add($"{name} at {node.Rect} is not all inside the window");
            }

            if (node.Widget is Text { Content.Length: > 0 } text)
            {
                TextFaults(text, node, faults);
            }
        }

        var boxes = boxesApart ? Boxes() : [];
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                if (!Related(a.Owner, b.Owner) && Overlap(a.Rect, b.Rect))
                {
                    faults.Add($"{PathOf(a.Owner)} at {a.Rect} overlaps {PathOf(b.Owner)} at {b.Rect}");
                }
            }
        }

        return faults;
    }

    private void TextFaults(Text text, UiNode node, List<string> faults)
    {
        var asked = text.FontSize * node.Scale.Y;
        var lines = text.Layout(node.Rect, asked, Measurer);
        var size = text.LaidOutFontPixels;
        var widest = lines.Count == 0 ? 0f : lines.Max(l => Measurer.Measure(l.Value, size).X);
        if (widest > node.Rect.Width + 0.5f || (lines.Count * size) > node.Rect.Height + 0.5f)
        {
            faults.Add($"'{text.Content}' ({widest:0} × {lines.Count * size:0} px) runs past its {node.Rect.Width:0} × {node.Rect.Height:0} px");
        }

        if (size < MathF.Max(SmallestFontPixels, asked * Shrinks) - 0.01f)
        {
            faults.Add($"'{text.Content}' is drawn at {size:0.0} px for {asked:0.0} px asked");
        }

        if (BoxOf(text.SceneObject) is { } box && !Inside(node.Rect, box.Rect))
        {
            faults.Add($"'{text.Content}' at {node.Rect} sticks out of {PathOf(box.Owner)} at {box.Rect}");
        }
    }

    // The box a text is written on: the nearest object above it that draws something.
    private (SceneObject Owner, Rect Rect)? BoxOf(SceneObject obj)
    {
        for (var t = obj.Transform.Parent; t is not null; t = t.Parent)
        {
            foreach (var node in _nodes)
            {
                if (node.Widget.SceneObject == t.SceneObject && node.Widget is Picture && node.Color.A > 0f)
                {
                    return (t.SceneObject, node.Rect);
                }
            }
        }

        return null;
    }

    // What must not overlap: every button, and whatever stands at the top of a canvas (boxes, titles, the radar),
    // but for covers stretched over the whole screen (dims, backdrops) and the soft glow behind a title, which
    // lie under or over the rest on purpose.
    private List<(SceneObject Owner, Rect Rect)> Boxes()
    {
        var boxes = new List<(SceneObject Owner, Rect Rect)>();
        foreach (var node in _nodes)
        {
            var obj = node.Widget.SceneObject;
            var onTop = obj.Transform.Parent?.SceneObject.GetComponent<Canvas>() is not null;
            var drawn = node.Color.A > 0f || node.Widget is Control;
            var cover = obj.GetComponent<UiRect>() is { AnchorMin: var min, AnchorMax: var max } && min != max;
            if ((onTop || node.Widget is Control) && drawn && !cover && obj.Name != "Title band" && boxes.All(b => b.Owner != obj))
            {
                boxes.Add((obj, node.Rect));
            }
        }

        return boxes;
    }

    private static bool Related(SceneObject a, SceneObject b) => a.Transform.IsChildOf(b.Transform) || b.Transform.IsChildOf(a.Transform);

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;

    private static string PathOf(SceneObject obj) =>
        obj.Transform.Parent is { } parent ? $"{PathOf(parent.SceneObject)}/{obj.Name}" : obj.Name;
}
