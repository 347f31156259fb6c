using System.Collections;
using CashRoute.Engine.UI;

namespace CashRoute.Game.UI;

/// <summary>The typing steps the typed texts and the dialogue box share; only the pause after each step differs.</summary>
internal static class Typewriter
{
    /// <summary>
    /// Appends <paramref name="text"/> to the label one UTF-16 unit at a time, so a character outside the
    /// basic plane arrives in two steps, and yields <paramref name="pause"/>'s wait after each unit. Each step
    /// appends to what the label shows by then, so text another component writes meanwhile stays in front.
    /// </summary>
    public static IEnumerator Type(Text label, string text, Func<object?> pause)
    {
        foreach (var unit in text)
        {
            label.Content += unit;
            yield return pause();
        }
    }
}
