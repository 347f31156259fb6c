/*
 * Plays a two-sentence dialogue through the dialogue box in a stepped game world, clicking
 * Continue at its place on the screen rather than calling its handler. The tests judge the box by
 * its visibility, its screen position and the text shown, and run 60 frames after each change to
 * let the slide finish.
 */
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Scenes.Kit.Menus.Panels;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.UI;

namespace CashRoute.Game.Tests.Scenes;

public sealed class DialogueBoxTests
{
    private static readonly Dialogue Briefing = new() { name = "Dispatcher", sentences = ["Load the van.", "Drive safe."] };

    [Fact]
    public void Box_OpenedByATriggerWhilePaused_SlidesInAndTheContinueButtonMovesTheDialogueOnToTheEnd()
    {
        using var game = new GameWorld();
        var box = DialogueBox.Build(game.World);
        var trigger = game.Object("Talk").AddComponent<DialogueTrigger>();
        trigger.dialogue = Briefing;
        game.Step();
        var closed = Place(box);
        Assert.False(box.Box.Visible);

        // With the game clock stopped, the box can slide in only if its movement does not depend
        // on game time.
        game.World.Clock.Speed = 0f;
        trigger.TriggerDialogue();
        game.Step(3);
        var opening = Place(box);
        game.Step(60);

        Assert.True(box.Box.Visible);
        // Three frames in, the box must be part of the way between its closed and open places,
        // which shows a slide rather than a jump.
        Assert.True(closed.Y > opening.Y && opening.Y > Place(box).Y, $"{closed.Y} > {opening.Y} > {Place(box).Y}");
        Assert.Equal(("Dispatcher", "Load the van."), (box.Manager.nameText.Content, box.Manager.dialogueText.Content));

        Click(game, box.Continue);
        game.Step(60);
        Assert.Equal("Drive safe.", box.Manager.dialogueText.Content);
        Click(game, box.Continue);
        game.Step(60);

        Assert.False(box.Box.Visible);
        Assert.Equal(closed, Place(box));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Box_WhenClosed_TakesNoClickOnItsContinueButton()
    {
        using var game = new GameWorld();
        var box = DialogueBox.Build(game.World);
        game.Step();
        box.Manager.StartDialogue(Briefing);
        game.Step(60);
        box.Manager.EndDialogue();
        game.Step(60);

        Click(game, box.Continue);
        game.Step(60);

        // The first sentence still standing shows that the click did not move the dialogue on.
        Assert.Equal("Load the van.", box.Manager.dialogueText.Content);
    }

    private static Rect Place(DialogueBox box) => box.Box.GetComponent<UiRect>()!.ScreenRect;

    private static void Click(GameWorld game, Button button)
    {
        game.Runner.Keys.ClickAt(button.GetComponent<UiRect>()!.ScreenRect.Center);
        game.Step(2); // Pressed in the first frame, released (the click) in the second.
    }
}
