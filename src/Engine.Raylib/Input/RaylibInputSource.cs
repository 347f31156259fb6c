/*
 * Answers the engine's input queries by translating its key, button and axis names to raylib's and
 * asking raylib for the current state. Keys and gamepad buttons go through two static tables built
 * once, while mouse buttons and axes use switches. Nothing is cached between calls, so each answer
 * is as fresh as raylib's last event poll. Values pass through unchanged except the triggers,
 * which are rescaled.
 */
using System.Numerics;
using CashRoute.Engine.Input;
using Raylib_cs;
using GamepadButton = CashRoute.Engine.Input.GamepadButton;
using RL = Raylib_cs.Raylib;

namespace CashRoute.Engine.Raylib.Input;

/// <summary>Keyboard, mouse and the first gamepad, read from the window.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    /// <summary>
    /// Raylib numbers gamepads from 0; every gamepad query here uses this index.
    /// </summary>
    private const int Pad = 0;

    private static readonly Dictionary<Key, KeyboardKey> Keys = BuildKeyMap();

    /// <summary>
    /// Face buttons are matched by position, not by printed letter: South is the lowest of the
    /// right-hand four. Raylib's LeftTrigger1 and RightTrigger1 are the bumpers; the analogue
    /// triggers are read as axes instead.
    /// </summary>
    private static readonly Dictionary<GamepadButton, Raylib_cs.GamepadButton> PadButtons = new()
    {
        [GamepadButton.South] = Raylib_cs.GamepadButton.RightFaceDown,
        [GamepadButton.East] = Raylib_cs.GamepadButton.RightFaceRight,
        [GamepadButton.West] = Raylib_cs.GamepadButton.RightFaceLeft,
        [GamepadButton.North] = Raylib_cs.GamepadButton.RightFaceUp,
        [GamepadButton.LeftBumper] = Raylib_cs.GamepadButton.LeftTrigger1,
        [GamepadButton.RightBumper] = Raylib_cs.GamepadButton.RightTrigger1,
        [GamepadButton.Select] = Raylib_cs.GamepadButton.MiddleLeft,
        [GamepadButton.Start] = Raylib_cs.GamepadButton.MiddleRight,
        [GamepadButton.LeftStick] = Raylib_cs.GamepadButton.LeftThumb,
        [GamepadButton.RightStick] = Raylib_cs.GamepadButton.RightThumb,
        [GamepadButton.DPadUp] = Raylib_cs.GamepadButton.LeftFaceUp,
        [GamepadButton.DPadDown] = Raylib_cs.GamepadButton.LeftFaceDown,
        [GamepadButton.DPadLeft] = Raylib_cs.GamepadButton.LeftFaceLeft,
        [GamepadButton.DPadRight] = Raylib_cs.GamepadButton.LeftFaceRight,
    };

    public Vector2 MousePosition => RL.GetMousePosition();

    public float MouseWheel => RL.GetMouseWheelMove();

    public bool IsGamepadConnected => RL.IsGamepadAvailable(Pad);

    /// <summary>
    /// A key missing from the map reads as not held, so a new Key value stays silent until
    /// BuildKeyMap covers it.
    /// </summary>
    public bool IsKeyHeld(Key key) => Keys.TryGetValue(key, out var k) && RL.IsKeyDown(k);

    /// <summary>
    /// Any value other than Right or Middle is read as the left button.
    /// </summary>
    public bool IsMouseButtonHeld(Engine.Input.MouseButton button) => RL.IsMouseButtonDown(button switch
    {
        Engine.Input.MouseButton.Right => Raylib_cs.MouseButton.Right,
        Engine.Input.MouseButton.Middle => Raylib_cs.MouseButton.Middle,
        _ => Raylib_cs.MouseButton.Left,
    });

    /// <summary>
    /// Unlike IsKeyHeld, this indexes the table directly, so a button without an entry throws
    /// KeyNotFoundException; extend PadButtons along with the enum.
    /// </summary>
    public bool IsGamepadButtonHeld(GamepadButton button) => RL.IsGamepadButtonDown(Pad, PadButtons[button]);

    public float GetGamepadAxis(Engine.Input.GamepadAxis axis)
    {
        // Any axis not listed falls through to the right trigger, yet only the two named triggers
        // are rescaled below: a raw 0 becomes (0 + 1) / 2 = 0.5, while sticks keep their sign.
        var value = RL.GetGamepadAxisMovement(Pad, axis switch
        {
            Engine.Input.GamepadAxis.LeftX => Raylib_cs.GamepadAxis.LeftX,
            Engine.Input.GamepadAxis.LeftY => Raylib_cs.GamepadAxis.LeftY,
            Engine.Input.GamepadAxis.RightX => Raylib_cs.GamepadAxis.RightX,
            Engine.Input.GamepadAxis.RightY => Raylib_cs.GamepadAxis.RightY,
            Engine.Input.GamepadAxis.LeftTrigger => Raylib_cs.GamepadAxis.LeftTrigger,
            _ => Raylib_cs.GamepadAxis.RightTrigger,
        });

        // Raylib reports triggers from −1 (released) to 1; the game wants 0 to 1.
        return axis is Engine.Input.GamepadAxis.LeftTrigger or Engine.Input.GamepadAxis.RightTrigger ? (value + 1f) / 2f : value;
    }

    /// <summary>
    /// Lists the named keys one by one, then fills letters, digits and function keys by offset.
    /// </summary>
    private static Dictionary<Key, KeyboardKey> BuildKeyMap()
    {
        var map = new Dictionary<Key, KeyboardKey>
        {
            [Key.Escape] = KeyboardKey.Escape,
            [Key.Enter] = KeyboardKey.Enter,
            [Key.Space] = KeyboardKey.Space,
            [Key.Tab] = KeyboardKey.Tab,
            [Key.Backspace] = KeyboardKey.Backspace,
            [Key.Up] = KeyboardKey.Up,
            [Key.Down] = KeyboardKey.Down,
            [Key.Left] = KeyboardKey.Left,
            [Key.Right] = KeyboardKey.Right,
            [Key.LeftShift] = KeyboardKey.LeftShift,
            [Key.RightShift] = KeyboardKey.RightShift,
            [Key.LeftControl] = KeyboardKey.LeftControl,
            [Key.RightControl] = KeyboardKey.RightControl,
            [Key.LeftAlt] = KeyboardKey.LeftAlt,
            [Key.RightAlt] = KeyboardKey.RightAlt,
        };
        // Offsets work only while both enums keep A to Z consecutive and in order: i = 2 pairs C
        // with C.
        for (var i = 0; i < 26; i++)
        {
            map[Key.A + i] = KeyboardKey.A + i;
        }

        // The digits rely on the same ordering, from D0 with Zero up to i = 9 for nine.
        for (var i = 0; i < 10; i++)
        {
            map[Key.D0 + i] = KeyboardKey.Zero + i;
        }

        // Covers F1 to F12, the last at i = 11.
        for (var i = 0; i < 12; i++)
        {
            map[Key.F1 + i] = KeyboardKey.F1 + i;
        }

        return map;
    }
}
