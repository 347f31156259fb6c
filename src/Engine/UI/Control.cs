using System.Numerics;

namespace CashRoute.Engine.UI;

/// <summary>
/// A widget the player can point at, press and focus (buttons, sliders, toggles). Its state tints its
/// face; the world's <see cref="UiInput"/> feeds it pointer, keyboard and gamepad input.
/// </summary>
public abstract class Control : Component
{
    private bool _interactable = true;
    private Visual? _targetGraphic;
    private StateColors _colors = StateColors.Default;

    /// <summary>False shows the widget disabled and ignores input.</summary>
    public bool Usable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// <summary>
    /// False keeps keyboard and gamepad focus off it: the pointer still presses it, but the keys never reach it
    /// (a button over play, where the arrows and Space drive rather than move between buttons).
    /// </summary>
    public bool TakesKeyFocus { get; set; } = true;

    /// <summary>The tint per state.</summary>
    public StateColors Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            ApplyTint();
        }
    }

    /// <summary>The visual tinted by the state; the first visual on this object unless set.</summary>
    public Visual? Face
    {
        get => _targetGraphic.IsAlive() ? _targetGraphic : GetComponent<Visual>();
        set
        {
            _targetGraphic = value;
            ApplyTint();
        }
    }

    /// <summary>True while the pointer is over it.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>True while the pointer that pressed it is held.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>True while it has keyboard and gamepad focus.</summary>
    public bool IsFocused { get; internal set; }

    /// <summary>The state that picks the tint.</summary>
    public ControlState ShownState =>
        !IsUsable ? ControlState.Disabled
        : IsPressed ? ControlState.Pressed
        : IsHovered ? ControlState.Hovered
        : IsFocused ? ControlState.Focused
        : ControlState.Idle;

    /// <summary>True when it takes input now: enabled, usable, and its panel group takes input too.</summary>
    public bool IsUsable => _interactable && GroupTakesInput && IsLive;

    /// <summary>Set each frame by the UI input from the enclosing panels.</summary>
    internal bool GroupTakesInput { get; set; } = true;

    /// <summary>Gives this widget keyboard and gamepad focus.</summary>
    public void Focus() => UiInput.For(World).SetFocus(this);

    internal virtual void PointerDown(Vector2 pointer, Rect rect)
    {
    }

    internal virtual void PointerDrag(Vector2 pointer, Rect rect)
    {
    }

    internal virtual void PointerClick()
    {
    }

    internal virtual void Submit()
    {
    }

    /// <summary>Handles a focus move itself (a slider's arrows); false lets focus move on.</summary>
    internal virtual bool Move(FocusMove direction) => false;

    internal void ApplyTint()
    {
        if (Face is { } graphic)
        {
            graphic.Tint = Colors.For(ShownState);
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        IsHovered = false;
        IsPressed = false;
        ApplyTint();
    }
}
