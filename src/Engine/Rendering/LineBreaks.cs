namespace CashRoute.Engine.Rendering;

/// <summary>Breaks a paragraph into lines no wider than a width, between words; a word wider than the width keeps a line of its own.</summary>
public static class LineBreaks
{
    /// <summary>Hands each line of <paramref name="paragraph"/> (one without line breaks) to <paramref name="line"/>, in order.</summary>
    public static void Break(string paragraph, float width, float fontPixels, ITextMeasurer measurer, Action<string> line)
    {
        ArgumentNullException.ThrowIfNull(paragraph);
        ArgumentNullException.ThrowIfNull(measurer);
        ArgumentNullException.ThrowIfNull(line);
        var current = string.Empty;
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = current.Length == 0 ? word : $"{current} {word}";
            if (current.Length > 0 && measurer.Measure(candidate, fontPixels).X > width)
            {
                line(current);
                current = word;
            }
            else
            {
                current = candidate;
            }
        }

        line(current);
    }
}
