using System.Collections;
using CashRoute.Engine;
using CashRoute.Engine.UI;

namespace CashRoute.Game.UI;

/// <summary>
/// The dialogue box: opens through its panel animation's "IsOpen", shows the speaker's name and types each sentence
/// one character a frame (so it goes on while the game is paused), and closes after the last sentence.
/// </summary>
public class DialogueManager : Component
{
    public Text nameText = null!;
    public Text dialogueText = null!;
    public PanelAnimation animator = null!;

    // Made with the component rather than at its first run, so a dialogue started in the very frame the box
    // is built keeps its sentences instead of failing on a missing queue.
    private readonly Queue<string> sentences = new();

    public void StartDialogue(Dialogue dialogue)
    {
        animator.SetFlag("IsOpen", true);
        nameText.Content = dialogue.name;
        sentences.Clear();
        foreach (var sentence in dialogue.sentences)
        {
            sentences.Enqueue(sentence);
        }

        DisplayNextSentence();
    }

    /// <summary>Bound to the box's continue button: abandons the sentence being typed for the next, or closes the box after the last.</summary>
    public void DisplayNextSentence()
    {
        if (sentences.Count == 0)
        {
            EndDialogue();
            return;
        }

        var sentence = sentences.Dequeue();
        StopRoutines();
        StartRoutine(TypeSentence(sentence));
    }

    /// <summary>Closes the box; the labels keep their last texts.</summary>
    public void EndDialogue() => animator.SetFlag("IsOpen", false);

    private IEnumerator TypeSentence(string sentence)
    {
        dialogueText.Content = string.Empty;
        yield return Typewriter.Type(dialogueText, sentence, static () => null);
    }
}
