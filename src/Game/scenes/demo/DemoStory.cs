using System.Collections;
using CashRoute.Engine;
using CashRoute.Engine.Routines;
using CashRoute.Game.UI;

namespace CashRoute.Game.Scenes.Demo;

/// <summary>Starts the demo's dialogue a moment after the scene opens, so the box is seen sliding in and typing.</summary>
public sealed class DemoStory : Component
{
    public DialogueTrigger Trigger { get; set; } = null!;

    public float DelaySeconds { get; set; } = 0.6f;

    protected override void OnFirstFrame() => StartRoutine(Begin());

    private IEnumerator Begin()
    {
        yield return Wait.GameSeconds(DelaySeconds);
        Trigger.TriggerDialogue();
    }
}
