using CashRoute.Engine;
using CashRoute.Engine.ImmediateGui;
using CashRoute.Engine.UI;

namespace CashRoute.Soak;

/// <summary>Where on the screen there is something to press now: the widgets that take input and the immediate GUI's boxes.</summary>
internal static class UiTargets
{
    /// <summary>Fills <paramref name="into"/> with what can be pressed this frame, named by scene and object.</summary>
    public static void Gather(World world, List<Target> into)
    {
        into.Clear();
        var scene = world.Scenes.Current.Name;
        if (world.GetSystem<UiInput>() is { } events)
        {
            foreach (var canvas in events.Canvases)
            {
                foreach (var widget in canvas.SceneObject.FindComponentsBelow<Control>())
                {
                    if (widget.IsUsable && widget.GetComponent<UiRect>() is { } rect)
                    {
                        into.Add(new Target(rect.ScreenRect, $"{scene}: {widget.SceneObject.Name}"));
                    }
                }
            }
        }

        // The immediate GUI drew last frame's buttons and boxes as filled rectangles.
        if (world.GetSystem<GuiContext>() is { } gui)
        {
            foreach (var command in gui.Commands)
            {
                if (command.Kind == GuiCommandKind.FillRect)
                {
                    into.Add(new Target(command.Rect, $"{scene}: a box of the immediate GUI"));
                }
            }
        }
    }

    public readonly record struct Target(Rect Rect, string Name);
}
