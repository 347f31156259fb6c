using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.UI;

namespace CashRoute.Game.Scenes.Kit.Menus.Panels;

/// <summary>
/// The dialogue box at the bottom of the screen: a name tab for the speaker, the sentence being typed and a
/// Continue button that moves the dialogue on. Its animator's "IsOpen" fades it in and out, and this component
/// slides it up from below the edge as it opens, on real time, so it moves while the game is paused.
/// </summary>
public sealed class DialogueBox : Component
{
    private const float SlideDistance = 90f;
    private static readonly Vector2 BottomCentre = new(0.5f, 1f);
    private static readonly Vector2 RestPosition = new(0f, -28f);
    private static readonly Color NameTabColor = MenuStyle.Accent;
    private static readonly Color NameColor = MenuStyle.Ink;

    /// <summary>The box's dialogue manager; triggers find it in the scene.</summary>
    public DialogueManager Manager { get; private set; } = null!;

    /// <summary>The panel that opens and closes.</summary>
    public Panel Box { get; private set; } = null!;

    /// <summary>Moves the dialogue on to the next sentence, or closes the box after the last.</summary>
    public Button Continue { get; private set; } = null!;

    /// <summary>Builds the box, closed, on a canvas of its own above the heads-up display and below the pause panel.</summary>
    public static DialogueBox Build(World world, int sortOrder = 50)
    {
        var canvas = UiFactory.Canvas(world, "Dialogue", sortOrder);
        var dialogueBox = canvas.SceneObject.AddComponent<DialogueBox>();

        var box = UiFactory.Panel(canvas, "Dialogue box", BottomCentre, RestPosition, new Vector2(1000f, 200f));
        box.Color = MenuStyle.Panel;
        var rim = UiFactory.Element(box, "Rim", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1000f - (4f * MenuStyle.Corner), 4f)).SceneObject.AddComponent<Picture>();
        rim.Color = NameTabColor;
        rim.CatchesPointer = false;

        var tab = UiFactory.Element(box, "Name tab", Vector2.Zero, new Vector2(28f, -24f), new Vector2(260f, 48f)).SceneObject.AddComponent<Picture>();
        tab.Color = NameTabColor;
        tab.Sprite = MenuShapes.Button(260, 48);
        tab.CatchesPointer = false;
        var name = UiFactory.Label(tab, string.Empty, Vector2.Zero, Vector2.Zero, Vector2.Zero, 28f, TextPlacement.Centre);
        name.GetComponent<UiRect>()!.Stretch();
        name.Color = NameColor;

        var sentence = UiFactory.Label(box, string.Empty, Vector2.Zero, new Vector2(40f, 40f), new Vector2(760f, 140f), MenuStyle.Body + 2f, TextPlacement.TopLeft);
        sentence.Wrap = true;
        sentence.Color = MenuStyle.Text;

        var next = UiFactory.Button(box, "Continue", Vector2.One, new Vector2(-28f, -24f), new Vector2(190f, 56f), MenuStyle.Body);
        next.GetComponent<Picture>()!.Color = MenuStyle.Accent;
        MenuLook.Dress(canvas.SceneObject);

        var manager = box.SceneObject.AddComponent<DialogueManager>();
        manager.nameText = name;
        manager.dialogueText = sentence;
        manager.animator = box.SceneObject.AddComponent<PanelAnimation>();
        manager.animator.ClosedScale = 0.96f;
        manager.animator.TransitionSeconds = 0.3f;
        next.Clicked.Subscribe(manager.DisplayNextSentence);

        dialogueBox.Manager = manager;
        dialogueBox.Box = box;
        dialogueBox.Continue = next;
        dialogueBox.Slide();
        return dialogueBox;
    }

    /// <inheritdoc />
    protected override void OnLateFrame() => Slide();

    // Eased like the panel animation's fade, so the box lands softly.
    private void Slide()
    {
        var open = Manager.animator.OpenAmount;
        var eased = 1f - ((1f - open) * (1f - open));
        Box.GetComponent<UiRect>()!.AnchoredPosition = RestPosition + new Vector2(0f, (1f - eased) * SlideDistance);
    }
}
