using CashRoute.Engine;
using CashRoute.Engine.ImmediateGui;
using CashRoute.Engine.UI;

namespace CashRoute.Soak;

/// <summary>Where on the screen there is something to press now: the widgets that take input and the immediate GUI's boxes.</summary>
internal static class UiTargets
{
    /// <summary>Fills <paramref name="into"/> with the screen rectangles of what can be pressed this frame.</summary>
    public static void Gather(World world, List<Rect> into)
    {
        into.Clear();
        if (world.GetSystem<UiEventSystem>() is { } events)
        {
            foreach (var canvas in events.Canvases)
            {
                foreach (var widget in canvas.SceneObject.GetComponentsInChildren<Selectable>())
                {
                    if (widget.IsInteractable && widget.GetComponent<UiRect>() is { } rect)
                    {
                        into.Add(rect.ScreenRect);
                    }
                }
            }
        }

        // The immediate GUI draws last frame's buttons and boxes as filled rectangles.
        if (world.GetSystem<GuiContext>() is { } gui)
        {
            foreach (var command in gui.Commands)
            {
                if (command.Kind == GuiCommandKind.FillRect)
                {
                    into.Add(command.Rect);
                }
            }
        }
    }
}
