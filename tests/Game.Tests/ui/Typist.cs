namespace CashRoute.Game.Tests.UI;

/// <summary>The members of the typewriter family, as a test sets them up.</summary>
public enum Typist
{
    TextTyper,
    TextTyperWithClips,
    TextAutoType,
    DialogueBox,
}
