using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Scenes.Kit.Menus.Panels;

/// <summary>The pieces every menu screen has: a camera that carries the button sounds, a loading panel, and message dialogs.</summary>
public static class MenuParts
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The scene's main camera, looking from <paramref name="position"/> at <paramref name="target"/>, with a 2D speaker for one-shot button sounds.</summary>
    public static Camera Camera(World world, Vector3 position, Vector3 target, Color background)
    {
        var obj = new SceneObject(world, "Main Camera") { Tag = Engine.Rendering.Camera.PrimaryTag };
        obj.Transform.Position = position;
        obj.Transform.LookAt(target);
        var camera = obj.AddComponent<Camera>();
        camera.Background = background;
        obj.AddComponent<HearingPoint>();
        obj.AddComponent<Speaker>().PositionalMix = 0f;
        return camera;
    }

    /// <summary>A full-screen "Loading..." panel over everything on <paramref name="canvas"/>, hidden.</summary>
    public static SceneObject LoadingPanel(Canvas canvas)
    {
        var panel = Overlay(canvas, "Loading");
        UiFactory.Label(panel, "Loading...", Centre, Vector2.Zero, new Vector2(600f, 80f), MenuStyle.Heading, TextPlacement.Centre).Color = MenuStyle.Accent;
        panel.SceneObject.Deactivate();
        return panel.SceneObject;
    }

    /// <summary>
    /// A hidden dialog over the screen: a message and an OK button that hides it again. Answers the dialog and its
    /// message label, so a screen can change the text.
    /// </summary>
    public static (SceneObject Dialog, Text Message) MessageDialog(Canvas canvas, string name, string message, string okCaption = "OK")
    {
        // The box's fill is opaque: the screen under it must not show through the message.
        var dialog = MenuDialog.Build(canvas, name, new Vector2(520f, 240f));
        var text = UiFactory.Label(dialog.Box, message, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(470f, 110f), MenuStyle.Body + 2f, TextPlacement.Centre);
        text.Wrap = true;
        text.Color = MenuStyle.Text;
        var ok = dialog.CloseButton(okCaption, 0f, 50f, new Vector2(200f, 54f), MenuStyle.Body);
        ok.GetComponent<Picture>()!.Color = MenuStyle.Accent;
        return (dialog.Hidden(), text);
    }

    /// <summary>
    /// A full-screen dimmed element that catches the pointer and holds the focus, so the screen under it can be
    /// neither clicked nor reached with the keys or the pad while it shows.
    /// </summary>
    public static Panel Overlay(Canvas canvas, string name)
    {
        var dim = UiFactory.Element(canvas, name, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        dim.Stretch();
        var panel = dim.SceneObject.AddComponent<Panel>();
        panel.Color = MenuStyle.Dim;
        panel.HoldsFocus = true;
        return panel;
    }

    /// <summary>Makes <paramref name="element"/> hold the focus while it shows, without a dim or a cover of its own.</summary>
    public static void HoldFocus(Component element)
    {
        var layer = element.SceneObject.AddComponent<Panel>();
        layer.Color = Color.Clear;
        layer.CatchesPointer = false;
        layer.HoldsFocus = true;
    }

    /// <summary>The fill of a dialog's box: all but opaque, so the screen under it does not show through its words.</summary>
    public static Color DialogFill => MenuStyle.Panel.WithAlpha(1f);

    /// <summary>True while <paramref name="layer"/> is up: shown, and not fading out after its close (which no longer stands in the way of Escape).</summary>
    public static bool IsShowing(SceneObject layer) =>
        layer.IsActiveInScene && (layer.GetComponent<PanelAnimation>() is not { } fade || fade.GetFlag(fade.OpenFlag));

    /// <summary>Makes <paramref name="box"/> ease in each time it is shown.</summary>
    public static PanelEntrance Entrance(Panel box) => box.SceneObject.AddComponent<PanelEntrance>();
}
