using System.Numerics;
using System.Text;

namespace CashRoute.Engine.Rendering;

/// <summary>
/// Half the font size per character, one font size per line: close enough for layout without a font. A
/// character is a code point, as the backend draws one glyph for it; a lone half of a surrogate pair counts
/// as one too, since it is drawn as one replacement glyph.
/// </summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    /// <inheritdoc />
    public Vector2 Measure(string text, float fontSize)
    {
        var lines = text.Split('\n');
        return new Vector2(lines.Max(Glyphs) * fontSize * 0.5f, lines.Length * fontSize);
    }

    private static int Glyphs(string line)
    {
        var count = 0;
        foreach (var _ in line.EnumerateRunes())
        {
            count++;
        }

        return count;
    }
}
