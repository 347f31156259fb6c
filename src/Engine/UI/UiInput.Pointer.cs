/*
 * Follows the left mouse button through hover, press, drag and release, with Pressed holding the
 * control from button down until EndPress. HitTest picks the target, which must also have an index
 * in _selectables to be hovered or pressed. The check for a stale press comes before the button
 * branches, because dragging indexes _selectables with the held control and would fail on -1.
 */
using System.Numerics;
using CashRoute.Engine.Input;

namespace CashRoute.Engine.UI;

public sealed partial class UiInput
{
    private void UpdatePointer()
    {
        var input = _world.Input;
        var pointer = input.MousePosition;
        var target = HitTest(pointer);
        var index = target is null ? -1 : IndexOf(target);
        SetHovered(index >= 0 ? target : null);

        if (Pressed is { } held && IndexOf(held) < 0)
        {
            EndPress(); // Hidden, disabled or destroyed while held: the press is cancelled.
        }

        if (input.WentDown(MouseButton.Left))
        {
            if (index >= 0)
            {
                Pressed = target!;
                Pressed.IsPressed = true;
                SetFocus(Pressed);
                Pressed.PointerDown(pointer, _selectables[index].Rect);
            }
            else
            {
                SetFocus(null);
            }
        }
        else if (Pressed is { } dragged && input.IsHeld(MouseButton.Left))
        {
            // The held control keeps receiving drags when the pointer leaves its rectangle, so a
            // slider can be pulled past its end.
            dragged.PointerDrag(pointer, _selectables[IndexOf(dragged)].Rect);
        }
        else if (Pressed is { } released && !input.IsHeld(MouseButton.Left))
        {
            // The press ends before the click runs, so click handlers see Pressed already cleared.
            // Releasing over anything else ends the press without a click.
            EndPress();
            if (ReferenceEquals(released, target) && released.IsUsable)
            {
                released.PointerClick();
            }
        }
    }

    /// <summary>The control owning the topmost element under the pointer (or null), noting whether any element caught it.</summary>
    private Control? HitTest(Vector2 pointer)
    {
        IsPointerOverUi = false;
        for (var i = _nodes.Count - 1; i >= 0; i--)
        {
            var node = _nodes[i];
            var catches = node.Widget is Control || node.Widget is Visual { CatchesPointer: true };
            if (!catches || !node.Rect.Contains(pointer))
            {
                continue;
            }

            IsPointerOverUi = true;
            // The search stops at the topmost catching element even when no control owns it, so
            // such an element blocks the controls beneath.
            return node.Widget as Control ?? OwnerOf(node.Widget.SceneObject);
        }

        return null;
    }

    /// <summary>The nearest enabled control on the object or above it within its canvas (a button's label belongs to the button).</summary>
    private static Control? OwnerOf(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var here = t.SceneObject;
            if (here.GetComponent<Control>() is { IsLive: true } s)
            {
                return s;
            }

            // Tested after the control lookup, so a control on the canvas object itself still
            // counts.
            if (here.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }

        return null;
    }

    private void SetHovered(Control? selectable)
    {
        if (ReferenceEquals(Hovered, selectable))
        {
            return;
        }

        if (Hovered.IsAlive())
        {
            Hovered.IsHovered = false;
            Hovered.ApplyTint();
        }

        Hovered = selectable;
        if (selectable is not null)
        {
            selectable.IsHovered = true;
        }
    }

    private void EndPress()
    {
        // A control no longer alive is left untouched, but Pressed is still cleared.
        if (Pressed.IsAlive())
        {
            Pressed.IsPressed = false;
            Pressed.ApplyTint();
        }

        Pressed = null;
    }
}
