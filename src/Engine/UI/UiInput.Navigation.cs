/*
 * Turns key and gamepad presses into focus moves and submits on the controls in _focusables. Each
 * update handles Tab, then at most one direction, then submit, so a submit acts on the control the
 * earlier steps left focused. A direction is offered to the focused control's Move first, and the
 * search for a neighbour runs only when that answers false.
 */
using System.Numerics;
using CashRoute.Engine.Input;

namespace CashRoute.Engine.UI;

public sealed partial class UiInput
{
    private void UpdateNavigation()
    {
        var input = _world.Input;
        if (input.WentDown(Key.Tab))
        {
            var back = input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift);
            StepFocus(back ? -1 : 1);
        }

        if (ReadDirection(input) is { } direction)
        {
            // With no reachable focus, a direction press of any kind just enters at the first
            // focusable control.
            if (FocusedHere is not { } focused)
            {
                StepFocus(1);
            }
            else if (!focused.Move(direction))
            {
                // A Slider answers true to Left and Right even at its ends, so those keys never
                // carry focus away from it.
                MoveFocus(direction);
            }
        }

        var submit = input.WentDown(Key.Enter) || input.WentDown(Key.Space) || input.WentDown(GamepadButton.South);
        if (submit && FocusedHere is { IsUsable: true } pressed)
        {
            pressed.Submit();
        }
    }

    // The focus, unless the pointer has just put it on a control the keys may not reach.
    private Control? FocusedHere => Focused is { } focused && IndexOf(_focusables, focused) >= 0 ? focused : null;

    /// <summary>
    /// One direction per call, tested in a fixed order: Left and Up going down together give Left.
    /// </summary>
    private static FocusMove? ReadDirection(InputState input)
    {
        if (input.WentDown(Key.Left) || input.WentDown(GamepadButton.DPadLeft))
        {
            return FocusMove.Left;
        }

        if (input.WentDown(Key.Right) || input.WentDown(GamepadButton.DPadRight))
        {
            return FocusMove.Right;
        }

        if (input.WentDown(Key.Up) || input.WentDown(GamepadButton.DPadUp))
        {
            return FocusMove.Up;
        }

        if (input.WentDown(Key.Down) || input.WentDown(GamepadButton.DPadDown))
        {
            return FocusMove.Down;
        }

        return null;
    }

    /// <summary>Moves focus to the next (or previous) focusable control in drawing order, wrapping around.</summary>
    private void StepFocus(int step)
    {
        var count = _focusables.Count;
        if (count == 0)
        {
            return;
        }

        var current = FocusedHere is { } focused ? IndexOf(_focusables, focused) : -1;
        // C# remainders keep the sign, so count is added before the second one: from 0 with step
        // -1 and count 3, -1 becomes 2, the last control.
        var next = current < 0 ? (step > 0 ? 0 : count - 1) : (((current + step) % count) + count) % count;
        SetFocus((Control)_focusables[next].Widget);
    }

    /// <summary>Moves focus to the nearest focusable control whose centre lies that way, preferring ones in line.</summary>
    private void MoveFocus(FocusMove direction)
    {
        var from = IndexOf(_focusables, Focused!);
        if (from < 0)
        {
            return;
        }

        var axis = direction switch
        {
            FocusMove.Left => -Vector2.UnitX,
            FocusMove.Right => Vector2.UnitX,
            FocusMove.Up => -Vector2.UnitY,
            _ => Vector2.UnitY,
        };
        var origin = _focusables[from].Rect.Center;
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _focusables.Count; i++)
        {
            var offset = _focusables[i].Rect.Center - origin;
            var along = Vector2.Dot(offset, axis);
            if (i == from || along <= 0f)
            {
                continue;
            }

            // The cross product with the unit axis is the sideways distance, and it counts double.
            // Moving right, an offset of (100, 0) scores 100 and beats the nearer (60, 30), which
            // scores 60 + 60 = 120.
            var across = MathF.Abs((offset.X * axis.Y) - (offset.Y * axis.X));
            var score = along + (2f * across);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }

        if (best >= 0)
        {
            SetFocus((Control)_focusables[best].Widget);
        }
    }
}
