/*
 * Names the mouse buttons, whose values, contiguous from zero, index InputState's arrays.
 */
namespace CashRoute.Engine.Input;

/// <summary>Mouse buttons.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
}
