using System.Collections;
using CashRoute.Engine;
using CashRoute.Engine.Routines;
using CashRoute.Engine.UI;

namespace CashRoute.Game.UI;

/// <summary>
/// Types its label's own text again, one character every 0.015 s of game time, from the first time it
/// runs (for a display placed switched off, the first time it is switched on).
/// </summary>
public class TextAutoType : Component
{
    private const float LetterPause = 0.015f;

    private Text txt = null!;
    private string story = string.Empty;

    protected override void OnFirstFrame()
    {
        txt = GetComponent<Text>()!;
        story = txt.Content;
        txt.Content = string.Empty;
        StartRoutine(PlayText());
    }

    private IEnumerator PlayText() => Typewriter.Type(txt, story, static () => Wait.GameSeconds(LetterPause));
}
