using CashRoute.Engine;
using CashRoute.Engine.Input;

namespace CashRoute.Game.Scenes.Kit.Hud;

/// <summary>
/// Follows which device the player last used, the keyboard (with the mouse) or a gamepad, so what the screen
/// tells them to press matches what is in their hands. Without a pad plugged in it is the keyboard.
/// </summary>
public sealed class DeviceInUse : Component
{
    private const float StickPush = 0.5f;

    private static readonly Key[] PlayKeys = [Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.LeftShift, Key.RightShift, Key.Space, Key.Enter, Key.Escape, Key.Tab];
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    /// <summary>True while the pad was the last used.</summary>
    public bool Pad { get; private set; }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var input = Input;
        if (!input.IsGamepadConnected)
        {
            Pad = false;
        }
        else if (Pad ? KeyboardUsed(input) : PadUsed(input))
        {
            Pad = !Pad;
        }
    }

    private static bool KeyboardUsed(InputState input)
    {
        if (input.IsHeld(MouseButton.Left) || input.IsHeld(MouseButton.Right))
        {
            return true;
        }

        foreach (var key in PlayKeys)
        {
            if (input.IsHeld(key))
            {
                return true;
            }
        }

        return false;
    }

    private static bool PadUsed(InputState input)
    {
        foreach (var button in PadButtons)
        {
            if (input.IsHeld(button))
            {
                return true;
            }
        }

        // Triggers rest at −1 on some pads, so only a pull counts; sticks count either way.
        return MathF.Abs(input.AxisValue(GamepadAxis.LeftX)) > StickPush || MathF.Abs(input.AxisValue(GamepadAxis.LeftY)) > StickPush
            || MathF.Abs(input.AxisValue(GamepadAxis.RightX)) > StickPush || MathF.Abs(input.AxisValue(GamepadAxis.RightY)) > StickPush
            || input.AxisValue(GamepadAxis.LeftTrigger) > StickPush || input.AxisValue(GamepadAxis.RightTrigger) > StickPush;
    }
}
