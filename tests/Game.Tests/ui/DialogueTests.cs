/*
 * Checks how DialogueManager opens its box, types sentences and closes. StartDialogue sets the
 * speaker's name, drops what was left of an earlier dialogue and shows the first sentence;
 * DisplayNextSentence goes on to the next, or closes the box when none is left. The first letter
 * appears within the call and one more with each frame, so the step counts decide what text is
 * expected. Box builds the manager with its panel, animation and texts.
 */
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Tests.Support;
using CashRoute.Game.UI;

namespace CashRoute.Game.Tests.UI;

public sealed class DialogueTests
{
    /// <summary>
    /// The longest sentences have 17 characters, so 30 frames are enough to type any of them out.
    /// </summary>
    private static readonly Dialogue Briefing = new() { name = "Dispatcher", sentences = ["Pick up the cash.", "Mind the traffic.", "Go!"] };

    [Fact]
    public void Trigger_StartsItsDialogueInTheFirstManager_OpeningTheBoxOnTheFirstSentence()
    {
        using var game = new GameWorld();
        var manager = Box(game);
        var trigger = game.Object("Button").AddComponent<DialogueTrigger>();
        trigger.dialogue = Briefing;
        game.Step();

        trigger.TriggerDialogue();
        game.Step(3);

        Assert.True(manager.animator.GetFlag("IsOpen"));
        Assert.Equal("Dispatcher", manager.nameText.Content);
        // One letter is typed by the call itself and three by the three steps, which gives four.
        Assert.Equal("Pick", manager.dialogueText.Content);
        game.Step(30);
        Assert.Equal("Pick up the cash.", manager.dialogueText.Content);
        Assert.Equal(1f, manager.animator.OpenAmount);
    }

    [Fact]
    public void Trigger_WithNoManagerInTheScene_DoesNothing()
    {
        using var game = new GameWorld();
        var trigger = game.Object("Button").AddComponent<DialogueTrigger>();
        trigger.dialogue = Briefing;
        // Gives the trigger a normal first frame, so that the empty error list covers its start as
        // well as the call.
        game.Step();

        trigger.TriggerDialogue();
        game.Step();

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Continue_WhileASentenceIsTyped_AbandonsItAndTypesTheNextFromEmpty()
    {
        using var game = new GameWorld();
        var manager = Box(game);
        game.Step();
        manager.StartDialogue(Briefing);
        game.Step(3);

        manager.DisplayNextSentence();
        // No frame has run since the call, so the old text was cleared and the first new letter
        // typed inside it.
        Assert.Equal("M", manager.dialogueText.Content);
        // Runs far longer than the sentence needs, so letters from an abandoned typing that was
        // still going would show up in the text.
        game.Step(60);

        Assert.Equal("Mind the traffic.", manager.dialogueText.Content);
        Assert.True(manager.animator.GetFlag("IsOpen"));
    }

    [Fact]
    public void Continue_AfterTheLastSentence_ClosesTheBoxAndLetsTheLastSentenceFinishBehindIt()
    {
        using var game = new GameWorld();
        var manager = Box(game);
        game.Step();
        manager.StartDialogue(new Dialogue { name = "Guard", sentences = ["All clear."] });
        game.Step(2);

        // Two frames have typed only "All" when the box is told to close. With no sentence to
        // replace it, the typing is left running and completes the text.
        manager.DisplayNextSentence();
        Assert.False(manager.animator.GetFlag("IsOpen"));
        game.Step(30);

        Assert.Equal("All clear.", manager.dialogueText.Content);
        Assert.Equal("Guard", manager.nameText.Content);
        Assert.Equal(0f, manager.animator.OpenAmount);
    }

    [Fact]
    public void StartDialogue_WithNoSentences_SetsTheNameAndClosesTheBoxAtOnce()
    {
        using var game = new GameWorld();
        var manager = Box(game);
        game.Step();
        manager.dialogueText.Content = "Earlier words";

        // With no sentences the name is still written, but nothing is typed, so the earlier words
        // stay in the text while the box closes.
        manager.StartDialogue(new Dialogue { name = "Nobody" });
        game.Step(30);

        Assert.False(manager.animator.GetFlag("IsOpen"));
        Assert.Equal(0f, manager.animator.OpenAmount);
        Assert.Equal("Nobody", manager.nameText.Content);
        Assert.Equal("Earlier words", manager.dialogueText.Content);
    }

    [Fact]
    public void StartDialogue_WhileOpen_ReplacesTheSpeakerAndTheSentencesLeftAtOnce()
    {
        using var game = new GameWorld();
        var manager = Box(game);
        game.Step();
        manager.StartDialogue(Briefing);
        game.Step(3);

        manager.StartDialogue(new Dialogue { name = "Guard", sentences = ["Thief!"] });
        game.Step(30);
        Assert.Equal(("Guard", "Thief!"), (manager.nameText.Content, manager.dialogueText.Content));
        // Two sentences of the briefing were still waiting when the guard took over. Had they been
        // kept, this call would type one of them and the box would stay open.
        manager.DisplayNextSentence();

        Assert.False(manager.animator.GetFlag("IsOpen"));
    }

    [Fact]
    public void StartDialogue_InTheFrameTheBoxIsBuilt_ShowsEverySentence()
    {
        using var game = new GameWorld();
        var manager = Box(game);

        // There is no step after Box, so the manager's first frame comes after the dialogue has
        // begun. Its start must not empty the sentences already waiting.
        manager.StartDialogue(Briefing);
        var shown = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            game.Step(30);
            shown.Add(manager.dialogueText.Content);
            // The third call finds no sentence left and closes the box, which the flag below
            // confirms.
            manager.DisplayNextSentence();
        }

        Assert.Equal(Briefing.sentences, shown);
        Assert.False(manager.animator.GetFlag("IsOpen"));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Fills in the references the manager needs and does not step the world, so the caller decides
    /// whether a frame runs before the dialogue starts.
    /// </summary>
    private static DialogueManager Box(GameWorld game)
    {
        var box = game.Object("Dialogue box");
        box.AddComponent<Panel>();
        var manager = box.AddComponent<DialogueManager>();
        manager.animator = box.AddComponent<PanelAnimation>();
        manager.nameText = game.Object("Name", box).AddComponent<Text>();
        manager.dialogueText = game.Object("Sentence", box).AddComponent<Text>();
        return manager;
    }
}
