using System.Numerics;

namespace CashRoute.Engine.UI;

/// <summary>
/// A horizontal slider from <see cref="MinValue"/> (left) to <see cref="MaxValue"/> (right). The pointer
/// drags it; Left and Right change it by <see cref="KeyboardStep"/> while it has focus. It stretches its
/// fill part up to the value and moves its handle part to it.
/// </summary>
public sealed class Slider : Control
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private UiRect? _fillRect;
    private UiRect? _handleRect;

    /// <summary>Handlers run with the new value, only when it really changes.</summary>
    public UiEvent<float> Changed { get; } = new();

    /// <summary>The value at the left end.</summary>
    public float MinValue
    {
        get => _min;
        set
        {
            _min = float.IsFinite(value) ? value : 0f;
            Set(_value, notify: true);
        }
    }

    /// <summary>The value at the right end.</summary>
    public float MaxValue
    {
        get => _max;
        set
        {
            _max = float.IsFinite(value) ? value : 1f;
            Set(_value, notify: true);
        }
    }

    /// <summary>The value, kept between the ends; setting the value it already has calls nothing.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the way from the left end (0–1).</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + ((_max - _min) * (float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f)));
    }

    /// <summary>How far one arrow press moves the value, as a fraction of the range.</summary>
    public float KeyboardStep { get; set; } = 0.1f;

    /// <summary>The part stretched from the left edge of its parent up to the value.</summary>
    public UiRect? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>The part placed at the value across its parent; its parent's width is the drag range.</summary>
    public UiRect? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Sets the value without running the handlers (loading saved settings).</summary>
    public void SetValueQuietly(float value) => Set(value, notify: false);

    internal override void PointerDown(Vector2 pointer, Rect rect) => PointerDrag(pointer, rect);

    internal override void PointerDrag(Vector2 pointer, Rect rect)
    {
        var range = _handleRect.IsAlive() && _handleRect.Transform.Parent?.SceneObject.GetComponent<UiRect>() is { } area
            ? area.ScreenRect
            : rect;
        if (range.Width > 0f)
        {
            NormalizedValue = (pointer.X - range.X) / range.Width;
        }
    }

    internal override bool Move(FocusMove direction)
    {
        switch (direction)
        {
            case FocusMove.Left:
                Value -= KeyboardStep * (_max - _min);
                return true;
            case FocusMove.Right:
                Value += KeyboardStep * (_max - _min);
                return true;
            default:
                return false;
        }
    }

    /// <inheritdoc />
    protected internal override void OnCreated() => UpdateVisuals();

    private void Set(float value, bool notify)
    {
        var low = MathF.Min(_min, _max);
        var high = MathF.Max(_min, _max);
        value = float.IsNaN(value) ? low : Math.Clamp(value, low, high);
        if (value == _value)
        {
            return;
        }

        _value = value;
        UpdateVisuals();
        if (notify)
        {
            Changed.Raise(value, World.Log);
        }
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        if (_fillRect.IsAlive())
        {
            _fillRect.AnchorMin = _fillRect.AnchorMin with { X = 0f };
            _fillRect.AnchorMax = _fillRect.AnchorMax with { X = n };
        }

        if (_handleRect.IsAlive())
        {
            _handleRect.AnchorMin = _handleRect.AnchorMin with { X = n };
            _handleRect.AnchorMax = _handleRect.AnchorMax with { X = n };
        }
    }
}
