using System.Numerics;

namespace CashRoute.Engine.Input;

/// <summary>Input made by code: tests and bots hold, release or tap keys, buttons and the mouse between frames.</summary>
public sealed class SimulatedInput : IInputSource
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _tapped = [];
    private readonly HashSet<MouseButton> _mouseHeld = [];
    private readonly HashSet<MouseButton> _mouseTapped = [];
    private readonly HashSet<GamepadButton> _padHeld = [];
    private readonly HashSet<GamepadButton> _padTapped = [];
    private readonly Dictionary<GamepadAxis, float> _axes = [];
    private float _wheel;

    /// <inheritdoc />
    public Vector2 MousePosition { get; set; }

    /// <inheritdoc />
    public float MouseWheel => _wheel;

    /// <inheritdoc />
    public bool IsGamepadConnected { get; set; }

    /// <summary>Holds a key down until <see cref="Release"/>.</summary>
    public void Press(Key key) => _held.Add(key);

    /// <summary>Lets go of a held key.</summary>
    public void Release(Key key) => _held.Remove(key);

    /// <summary>Holds a key for exactly the next frame.</summary>
    public void Tap(Key key) => _tapped.Add(key);

    /// <summary>Holds a mouse button until <see cref="ReleaseMouse"/>.</summary>
    public void PressMouse(MouseButton button) => _mouseHeld.Add(button);

    /// <summary>Lets go of a mouse button.</summary>
    public void ReleaseMouse(MouseButton button) => _mouseHeld.Remove(button);

    /// <summary>Moves the pointer and holds the button for exactly the next frame.</summary>
    public void ClickAt(Vector2 position, MouseButton button = MouseButton.Left)
    {
        MousePosition = position;
        _mouseTapped.Add(button);
    }

    /// <summary>Turns the wheel for the next frame.</summary>
    public void Scroll(float amount) => _wheel += amount;

    /// <summary>Holds a gamepad button until <see cref="ReleaseButton"/> (and connects the pad).</summary>
    public void PressButton(GamepadButton button)
    {
        IsGamepadConnected = true;
        _padHeld.Add(button);
    }

    /// <summary>Lets go of a gamepad button.</summary>
    public void ReleaseButton(GamepadButton button) => _padHeld.Remove(button);

    /// <summary>Holds a gamepad button for exactly the next frame (and connects the pad).</summary>
    public void TapButton(GamepadButton button)
    {
        IsGamepadConnected = true;
        _padTapped.Add(button);
    }

    /// <summary>Sets a gamepad axis until changed (and connects the pad).</summary>
    public void SetAxis(GamepadAxis axis, float value)
    {
        IsGamepadConnected = true;
        _axes[axis] = value;
    }

    /// <inheritdoc />
    public bool IsKeyHeld(Key key) => _held.Contains(key) || _tapped.Contains(key);

    /// <inheritdoc />
    public bool IsMouseButtonHeld(MouseButton button) => _mouseHeld.Contains(button) || _mouseTapped.Contains(button);

    /// <inheritdoc />
    public bool IsGamepadButtonHeld(GamepadButton button) => _padHeld.Contains(button) || _padTapped.Contains(button);

    /// <inheritdoc />
    public float GetGamepadAxis(GamepadAxis axis) => _axes.GetValueOrDefault(axis);

    /// <summary>Ends the one-frame taps; the input model calls it after polling.</summary>
    internal void EndPoll()
    {
        _tapped.Clear();
        _mouseTapped.Clear();
        _padTapped.Clear();
        _wheel = 0f;
    }
}
