namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>
/// What a typewriter leaves in a label for a frame — half of a surrogate pair, a character the font lacks —
/// drawn by the backend's window: no crash, and the font's '?' where it has no glyph, measured the same.
/// </summary>
public sealed class TextDrawingTests
{
    [VirtualScreenFact]
    public void Label_WithLoneSurrogatesOrAnAstralCharacter_DrawsAndMeasuresThemAsQuestionMarks()
    {
        var (exit, output) = VirtualScreen.Run(TextWindow.Command);

        Assert.True(exit == 0, output);
        Assert.Contains("astral character: draws as '?'", output, StringComparison.Ordinal);
        Assert.Contains("control: draws unlike '?'", output, StringComparison.Ordinal);
    }
}
