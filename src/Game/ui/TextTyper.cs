using System.Collections;
using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Routines;
using CashRoute.Engine.UI;

namespace CashRoute.Game.UI;

/// <summary>
/// Types its label's own text again from the first time it runs, waiting <see cref="letterPause"/> seconds of
/// game time after each character, and one frame more when both type sounds are set. It plays neither sound.
/// </summary>
public class TextTyper : Component
{
    public float letterPause = 0.2f;
    public SoundClip? typeSound1;
    public SoundClip? typeSound2;

    private string message = string.Empty;
    private Text textComp = null!;

    protected override void OnFirstFrame()
    {
        textComp = GetComponent<Text>()!;
        message = textComp.Content;
        textComp.Content = string.Empty;
        StartRoutine(TypeText());
    }

    private IEnumerator TypeText() => Typewriter.Type(textComp, message, Pause);

    // The pause is read at every step, so a scene that changes it mid-text is followed at once.
    private object Pause() => typeSound1 is not null && typeSound2 is not null ? FrameThenPause() : Wait.GameSeconds(letterPause);

    private IEnumerator FrameThenPause()
    {
        yield return null;
        yield return Wait.GameSeconds(letterPause);
    }
}
