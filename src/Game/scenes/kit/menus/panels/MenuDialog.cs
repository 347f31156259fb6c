using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.UI;

namespace CashRoute.Game.Scenes.Kit.Menus.Panels;

/// <summary>
/// A dialog as every screen builds it: a dimmed layer over the whole canvas that catches the pointer and holds
/// the focus (see <see cref="MenuParts.Overlay"/>), and a box in its middle that eases in each time it is shown.
/// Buttons sit along the foot of the box, placed from its bottom centre.
/// </summary>
public sealed class MenuDialog
{
    // Where the two choices of an end dialog sit: either side of the middle, just above the box's bottom edge.
    private const float ChoiceOffset = 120f;
    private const float ChoiceLift = 44f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 BottomCentre = new(0.5f, 1f);
    private static readonly Vector2 ChoiceSize = new(200f, 56f);

    private MenuDialog(Panel overlay, Panel box)
    {
        Overlay = overlay;
        Box = box;
    }

    /// <summary>The dimmed layer: show and hide it to open and close the dialog.</summary>
    public Panel Overlay { get; }

    /// <summary>The box in the middle that holds the dialog's words and buttons.</summary>
    public Panel Box { get; }

    /// <summary>The dialog's own object, the one that comes and goes.</summary>
    public SceneObject SceneObject => Overlay.SceneObject;

    /// <summary>A dialog named <paramref name="name"/> on <paramref name="canvas"/>, its box of <paramref name="size"/> filled so nothing shows through.</summary>
    public static MenuDialog Build(Canvas canvas, string name, Vector2 size, string boxName = "Box") =>
        Build(canvas, name, size, MenuParts.DialogFill, boxName);

    /// <summary>A dialog whose box has a fill of its own.</summary>
    public static MenuDialog Build(Canvas canvas, string name, Vector2 size, Color fill, string boxName = "Box")
    {
        var overlay = MenuParts.Overlay(canvas, name);
        var box = UiFactory.Panel(overlay, boxName, Centre, Vector2.Zero, size);
        box.Color = fill;
        MenuParts.Entrance(box);
        return new MenuDialog(overlay, box);
    }

    /// <summary>A button on the box, <paramref name="x"/> from its middle and <paramref name="lift"/> above its bottom edge.</summary>
    public Button FootButton(string caption, float x, float lift, Vector2 size, float fontSize) =>
        UiFactory.Button(Box, caption, BottomCentre, new Vector2(x, -lift), size, fontSize);

    /// <summary>A <see cref="FootButton"/> that closes the dialog.</summary>
    public Button CloseButton(string caption, float x, float lift, Vector2 size, float fontSize)
    {
        var button = FootButton(caption, x, lift, size, fontSize);
        button.Clicked.Subscribe(SceneObject.Deactivate);
        return button;
    }

    /// <summary>The two choices of an end dialog, the first on the left: the keys reach the first one first.</summary>
    public (Button First, Button Second) Choices(string first, string second, float fontSize) =>
        (FootButton(first, -ChoiceOffset, ChoiceLift, ChoiceSize, fontSize), FootButton(second, ChoiceOffset, ChoiceLift, ChoiceSize, fontSize));

    /// <summary>Hides the finished dialog until it is asked for, and answers its object.</summary>
    public SceneObject Hidden()
    {
        SceneObject.Deactivate();
        return SceneObject;
    }
}
