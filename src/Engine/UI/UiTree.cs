using System.Numerics;

namespace CashRoute.Engine.UI;

/// <summary>
/// Walks a canvas in drawing order (parents before children, children in order) and lays it out, skipping
/// inactive objects, disabled widgets and hidden panels; a nested canvas is left to be drawn on its own.
/// </summary>
public static class UiTree
{
    /// <summary>Appends the canvas's widgets to <paramref name="into"/>, back to front; nothing for a disabled canvas.</summary>
    public static void Collect(Canvas canvas, List<UiNode> into)
    {
        if (!canvas.IsLive)
        {
            return;
        }

        var scale = canvas.ScaleFactor;
        Visit(canvas.SceneObject, canvas.ScreenRect, new Vector2(scale), 1f, true, null, into, isRoot: true);
    }

    private static void Visit(SceneObject obj, Rect parentRect, Vector2 parentScale, float alpha, bool takesInput, Panel? layer, List<UiNode> into, bool isRoot)
    {
        if (!obj.IsActiveInScene || obj.IsDestroyed)
        {
            return;
        }

        var rect = parentRect;
        var scale = parentScale;
        if (!isRoot)
        {
            if (obj.GetComponent<Canvas>() is { Enabled: true })
            {
                return;
            }

            if (obj.GetComponent<UiRect>() is { } rt)
            {
                rt.Compute(parentRect, parentScale, out rect, out scale);
            }
        }

        if (obj.GetComponent<Panel>() is { Enabled: true } panel)
        {
            if (!panel.Visible)
            {
                return;
            }

            alpha *= panel.Alpha;
            takesInput &= panel.TakesInput;
            if (panel.HoldsFocus)
            {
                layer = panel;
            }
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Visual g when g.IsLive:
                    var color = g.Color * g.Tint;
                    into.Add(new UiNode(g, rect, color with { A = color.A * alpha }, scale, takesInput, layer));
                    break;
                case Control s when s.IsLive:
                    into.Add(new UiNode(s, rect, Color.White.WithAlpha(alpha), scale, takesInput, layer));
                    break;
            }
        }

        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            Visit(t.ChildAt(i).SceneObject, rect, scale, alpha, takesInput, layer, into, isRoot: false);
        }
    }
}
