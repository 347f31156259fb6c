using System.Numerics;

namespace CashRoute.Engine.UI;

/// <summary>
/// Places a UI element inside its parent's rectangle (the nearest ancestor UiRect, or the canvas).
/// Coordinates have their origin at the top left and Y down: anchor (0, 0) is the parent's top-left
/// corner and (1, 1) its bottom-right. Offsets are in reference pixels, scaled by the canvas.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);

    /// <summary>Where the element's top-left corner is anchored, as a fraction of the parent (0–1).</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => _anchorMin = Clamp01(value);
    }

    /// <summary>Where the element's bottom-right corner is anchored, as a fraction of the parent (0–1).</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => _anchorMax = Clamp01(value);
    }

    /// <summary>The point the element is positioned and scaled about, as a fraction of its own size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => _pivot = Clamp01(value);
    }

    /// <summary>The pivot's offset from the anchors' reference point, in reference pixels (Y down).</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much bigger the element is than the span between its anchors, in reference pixels.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The element's rectangle on screen in pixels, including the scale of it and its parents.</summary>
    public Rect ScreenRect
    {
        get
        {
            Resolve(out var rect, out _);
            return rect;
        }
    }

    /// <summary>Fills the parent: anchors at its corners, no offsets.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    /// <summary>Anchors and pivots at one point of the parent, at an offset from it, with a fixed size.</summary>
    public void Anchor(Vector2 point, Vector2 position, Vector2 size)
    {
        _anchorMin = _anchorMax = _pivot = Clamp01(point);
        AnchoredPosition = position;
        SizeDelta = size;
    }

    /// <summary>Lays this element out inside a parent rectangle whose offsets scale by <paramref name="parentScale"/>.</summary>
    internal void Compute(Rect parent, Vector2 parentScale, out Rect rect, out Vector2 scale)
    {
        var x0 = parent.X + (parent.Width * _anchorMin.X);
        var x1 = parent.X + (parent.Width * _anchorMax.X);
        var y0 = parent.Y + (parent.Height * _anchorMin.Y);
        var y1 = parent.Y + (parent.Height * _anchorMax.Y);
        var width = x1 - x0 + (SizeDelta.X * parentScale.X);
        var height = y1 - y0 + (SizeDelta.Y * parentScale.Y);
        var pivotX = x0 + ((x1 - x0) * _pivot.X) + (AnchoredPosition.X * parentScale.X);
        var pivotY = y0 + ((y1 - y0) * _pivot.Y) + (AnchoredPosition.Y * parentScale.Y);
        var own = Transform.LocalScale;
        width *= own.X;
        height *= own.Y;
        rect = new Rect(pivotX - (width * _pivot.X), pivotY - (height * _pivot.Y), width, height);
        scale = parentScale * new Vector2(own.X, own.Y);
    }

    /// <summary>Finds this element's rectangle by laying out its ancestors first.</summary>
    internal void Resolve(out Rect rect, out Vector2 scale)
    {
        if (GetComponent<Canvas>() is { } own)
        {
            rect = own.ScreenRect;
            scale = new Vector2(own.ScaleFactor);
            return;
        }

        ResolveParent(Transform.Parent, out var parentRect, out var parentScale);
        Compute(parentRect, parentScale, out rect, out scale);
    }

    private static Vector2 Clamp01(Vector2 v) =>
        new(float.IsNaN(v.X) ? 0f : Math.Clamp(v.X, 0f, 1f), float.IsNaN(v.Y) ? 0f : Math.Clamp(v.Y, 0f, 1f));

    private void ResolveParent(Transform? start, out Rect rect, out Vector2 scale)
    {
        for (var t = start; t is not null; t = t.Parent)
        {
            var obj = t.SceneObject;
            if (obj.GetComponent<Canvas>() is { } canvas)
            {
                rect = canvas.ScreenRect;
                scale = new Vector2(canvas.ScaleFactor);
                return;
            }

            if (obj.GetComponent<UiRect>() is { } parent)
            {
                parent.Resolve(out rect, out scale);
                return;
            }
        }

        rect = new Rect(0f, 0f, World.Screen.Width, World.Screen.Height);
        scale = Vector2.One;
    }
}
