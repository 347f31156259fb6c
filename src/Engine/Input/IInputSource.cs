using System.Numerics;

namespace CashRoute.Engine.Input;

/// <summary>
/// Where input comes from: the window backend, or a simulated source in tests and bots. Asked once per
/// frame at the frame's start, on the main thread. Parts a source lacks read as nothing pressed.
/// </summary>
public interface IInputSource
{
    /// <summary>True while the key is held.</summary>
    bool IsKeyHeld(Key key);

    /// <summary>The pointer in window pixels, origin at the top left.</summary>
    Vector2 MousePosition => Vector2.Zero;

    /// <summary>True while the mouse button is held.</summary>
    bool IsMouseButtonHeld(MouseButton button) => false;

    /// <summary>Wheel movement since the last poll (positive away from the player).</summary>
    float MouseWheel => 0f;

    /// <summary>True when a gamepad is plugged in.</summary>
    bool IsGamepadConnected => false;

    /// <summary>True while the gamepad button is held.</summary>
    bool IsGamepadButtonHeld(GamepadButton button) => false;

    /// <summary>The gamepad axis value.</summary>
    float GetGamepadAxis(GamepadAxis axis) => 0f;
}
