using System.Numerics;

namespace CashRoute.Engine.UI;

/// <summary>
/// Builds the common widgets with their parts wired and a plain look, so scene builders stay short.
/// Positions are in reference pixels (1280×720) from the anchor point given.
/// </summary>
public static class UiFactory
{
    /// <summary>The see-through dark behind panels.</summary>
    public static readonly Color PanelColor = new(0.08f, 0.1f, 0.14f, 0.8f);

    /// <summary>The backgrounds of buttons, tracks and boxes.</summary>
    public static readonly Color WidgetColor = new(0.22f, 0.26f, 0.34f);

    /// <summary>The gold of slider fills and check marks.</summary>
    public static readonly Color AccentColor = new(0.98f, 0.76f, 0.18f);

    /// <summary>A screen canvas on a new root object.</summary>
    public static Canvas Canvas(World world, string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new SceneObject(world, name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty element anchored at <paramref name="anchor"/> (0–1, top left origin) of its parent.</summary>
    public static UiRect Element(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // Any component can serve as the parent, since only its world and transform are used; this
        // is how a builder nests parts under an image it has just added.
        var obj = new SceneObject(parent.World, name, parent.Transform);
        var rect = obj.AddComponent<UiRect>();
        // The anchor point is also the pivot, so the offset is measured from the matching corner
        // or edge. With anchor (1, 1), position (-10, -10) and size (200, 50), the element's
        // bottom-right corner sits 10 pixels in from the parent's.
        rect.Anchor(anchor, position, size);
        return rect;
    }

    /// <summary>A panel background.</summary>
    public static Panel Panel(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var panel = Element(parent, name, anchor, position, size).SceneObject.AddComponent<Panel>();
        panel.Color = PanelColor;
        return panel;
    }

    /// <summary>A text label.</summary>
    public static Text Label(Component parent, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 24f, TextPlacement alignment = TextPlacement.Left)
    {
        var label = Element(parent, text, anchor, position, size).SceneObject.AddComponent<Text>();
        label.Content = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = Color.White;
        label.CatchesPointer = false;
        return label;
    }

    /// <summary>A bar: a background and a horizontally filled image on top; answers the fill image.</summary>
    public static Picture Bar(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fill, float amount = 1f)
    {
        var background = Element(parent, name, anchor, position, size).SceneObject.AddComponent<Picture>();
        background.Color = WidgetColor;
        background.CatchesPointer = false;
        var bar = Element(background, $"{name} Fill", Vector2.Zero, Vector2.Zero, size).SceneObject.AddComponent<Picture>();
        bar.GetComponent<UiRect>()!.Stretch();
        bar.Color = fill;
        bar.Mode = PictureMode.Filled;
        bar.FillShape = FillShape.Horizontal;
        bar.FillFraction = amount;
        bar.CatchesPointer = false;
        return bar;
    }

    /// <summary>A button with a centred caption.</summary>
    public static Button Button(Component parent, string caption, Vector2 anchor, Vector2 position, Vector2 size, float fontSize = 24f)
    {
        var obj = Element(parent, caption, anchor, position, size).SceneObject;
        var image = obj.AddComponent<Picture>();
        image.Color = WidgetColor;
        var button = obj.AddComponent<Button>();
        button.Face = image;
        var label = Label(image, caption, Vector2.Zero, Vector2.Zero, size, fontSize, TextPlacement.Centre);
        label.GetComponent<UiRect>()!.Stretch();
        return button;
    }

    /// <summary>A horizontal slider with a track, a fill and a handle.</summary>
    public static Slider Slider(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float value = 0.5f)
    {
        var obj = Element(parent, name, anchor, position, size).SceneObject;
        var track = obj.AddComponent<Picture>();
        track.Color = WidgetColor;
        var slider = obj.AddComponent<Slider>();
        slider.Face = track;

        var fillArea = Element(track, "Fill Area", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fillArea.Stretch();
        var fill = Element(fillArea, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fill.Stretch();
        fill.SceneObject.AddComponent<Picture>().Color = AccentColor;
        fill.SceneObject.GetComponent<Picture>()!.CatchesPointer = false;

        var handleArea = Element(track, "Handle Area", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        handleArea.Stretch();
        var handle = Element(handleArea, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(size.Y * 0.8f, size.Y * 1.4f));
        handle.SceneObject.AddComponent<Picture>().Color = Color.White;
        handle.SceneObject.GetComponent<Picture>()!.CatchesPointer = false;

        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.SetValueQuietly(value);
        return slider;
    }

    /// <summary>A toggle: a box with a checkmark and a caption to its right.</summary>
    public static Toggle Toggle(Component parent, string caption, Vector2 anchor, Vector2 position, float height, bool isOn = true)
    {
        var root = Element(parent, caption, anchor, position, new Vector2(height * 6f, height));
        var box = Element(root, "Box", Vector2.Zero, Vector2.Zero, new Vector2(height, height)).SceneObject.AddComponent<Picture>();
        box.Color = WidgetColor;
        var check = Element(box, "Checkmark", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(height * 0.6f, height * 0.6f)).SceneObject.AddComponent<Picture>();
        check.Color = AccentColor;
        check.CatchesPointer = false;
        Label(root, caption, Vector2.Zero, new Vector2(height * 1.4f, 0f), new Vector2(height * 4.6f, height), height * 0.8f);
        var toggle = root.SceneObject.AddComponent<Toggle>();
        toggle.Face = box;
        toggle.Checkmark = check;
        toggle.SetOnQuietly(isOn);
        return toggle;
    }
}
