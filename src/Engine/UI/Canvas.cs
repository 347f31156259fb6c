using System.Numerics;

namespace CashRoute.Engine.UI;

/// <summary>
/// The root of a screen-space UI tree. Layout values below it are in reference pixels, scaled to the
/// screen by <see cref="ScaleFactor"/> so a layout keeps its proportions when the window changes size, and
/// the whole reference area always fits the window whatever its shape.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortOrder;

    /// <summary>The screen size the layout was designed for.</summary>
    public Vector2 DesignResolution { get; set; } = new(1280f, 720f);

    /// <summary>Canvases are drawn and hit in ascending sort order: a higher one lies on top.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value)
            {
                return;
            }

            _sortOrder = value;
            World.GetSystem<UiInput>()?.SortOrderChanged();
        }
    }

    /// <summary>
    /// Screen pixels per reference pixel for the current screen size (always positive and finite): the smaller of
    /// the width's and the height's ratios, so a layout made for the reference size is never cut off. A window of
    /// another shape gets the spare room along one side, where anchored elements spread out.
    /// </summary>
    public float ScaleFactor
    {
        get
        {
            var screen = World.Screen;
            var refW = DesignResolution.X > 0f ? DesignResolution.X : 1f;
            var refH = DesignResolution.Y > 0f ? DesignResolution.Y : 1f;
            return MathF.Min(screen.Width / refW, screen.Height / refH);
        }
    }

    /// <summary>The rectangle the canvas covers: the whole screen.</summary>
    public Rect ScreenRect => new(0f, 0f, World.Screen.Width, World.Screen.Height);

    internal int Registration { get; set; }

    /// <inheritdoc />
    protected internal override void OnEnabled() => UiInput.For(World).Add(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => World.GetSystem<UiInput>()?.Remove(this);
}
