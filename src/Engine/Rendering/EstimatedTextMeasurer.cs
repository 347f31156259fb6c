using System.Numerics;

namespace CashRoute.Engine.Rendering;

/// <summary>Half the font size per character, one font size per line: close enough for layout without a font.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    /// <inheritdoc />
    public Vector2 Measure(string text, float fontSize)
    {
        var lines = text.Split('\n');
        return new Vector2(lines.Max(l => l.Length) * fontSize * 0.5f, lines.Length * fontSize);
    }
}
