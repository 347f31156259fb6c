using CashRoute.Engine;

namespace CashRoute.Game.UI;

/// <summary>Starts its dialogue in the scene's dialogue box; bound to a button or another scene event.</summary>
public class DialogueTrigger : Component
{
    public Dialogue dialogue = new();

    /// <summary>Hands the dialogue to the first dialogue manager found; without one nothing happens.</summary>
    public void TriggerDialogue() => FindFirst<DialogueManager>()?.StartDialogue(dialogue);
}
