using System.Numerics;
using CashRoute.Engine.Tests.Support;
using CashRoute.Engine.UI;

namespace CashRoute.Engine.Tests.UI;

/// <summary>Builds small canvases for UI tests; at the default 1280×720 screen one reference pixel is one pixel.</summary>
internal static class UiScene
{
    public static Canvas Canvas(TestWorld w, int sortOrder = 0, string name = "Canvas")
    {
        var canvas = w.Object(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element whose rectangle is <paramref name="rect"/> inside a full-screen parent at scale 1.</summary>
    public static SceneObject Element(TestWorld w, string name, Component parent, Rect rect)
    {
        var obj = w.Object(name, parent.SceneObject);
        obj.AddComponent<UiRect>().Anchor(Vector2.Zero, new Vector2(rect.X, rect.Y), new Vector2(rect.Width, rect.Height));
        return obj;
    }

    public static Button Button(TestWorld w, string name, Component parent, Rect rect, List<string>? clicks = null)
    {
        var obj = Element(w, name, parent, rect);
        obj.AddComponent<Picture>();
        var button = obj.AddComponent<Button>();
        if (clicks is not null)
        {
            button.Clicked.Subscribe(() => clicks.Add(name));
        }

        return button;
    }

    public static void Click(TestWorld w, Vector2 at)
    {
        w.Runner.Keys.ClickAt(at);
        w.Step(2); // Pressed in the first frame, released (the click) in the second.
    }
}
