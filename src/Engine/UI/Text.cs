using System.Numerics;
using CashRoute.Engine.Rendering;

namespace CashRoute.Engine.UI;

/// <summary>
/// A label: text drawn in its rectangle with a size, colour and alignment, optionally word-wrapped. Text never
/// runs past its rectangle: wrapped text breaks between words first, and what still does not fit is drawn
/// smaller, just small enough to fit.
/// </summary>
public sealed class Text : Visual
{
    // Past this the text is unreadable anyway; it stops shrinking rather than vanish.
    private const float SmallestFontPixels = 4f;
    private const int ShrinkSteps = 24;

    private readonly List<TextLine> _lines = [];
    private (string Content, float FontPixels, Rect Rect, TextPlacement Alignment, bool Wrap, ITextMeasurer? Measurer) _laidOut;

    /// <summary>The characters shown; '\n' starts a new line.</summary>
    public string Content { get; set; } = string.Empty;

    /// <summary>The font size in reference pixels (scaled by the canvas like every other size).</summary>
    public float FontSize { get; set; } = 24f;

    /// <summary>Where the text block sits in the rectangle.</summary>
    public TextPlacement Alignment { get; set; } = TextPlacement.TopLeft;

    /// <summary>True breaks lines between words so they fit the rectangle's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>The font size in screen pixels the last <see cref="Layout"/> chose: the one asked for, or less so the text fits.</summary>
    public float LaidOutFontPixels { get; private set; }

    /// <summary>
    /// The lines as drawn in <paramref name="rect"/> at a font size of <paramref name="fontPixels"/> screen pixels,
    /// or, when they would run past it, at a size just small enough to fit (see <see cref="LaidOutFontPixels"/>).
    /// </summary>
    public IReadOnlyList<TextLine> Layout(Rect rect, float fontPixels, ITextMeasurer measurer)
    {
        var key = (Content ?? string.Empty, fontPixels, rect, Alignment, Wrap, measurer);
        if (key == _laidOut)
        {
            return _lines;
        }

        _laidOut = key;
        _lines.Clear();
        LaidOutFontPixels = fontPixels;
        if (key.Item1.Length == 0 || !(fontPixels > 0f))
        {
            return _lines;
        }

        var size = fontPixels;
        for (var step = 0; ; step++)
        {
            _lines.Clear();
            BreakLines(key.Item1, rect.Width, size, measurer);
            var shrink = Overflow(rect, size, measurer);
            if (shrink >= 1f || size <= SmallestFontPixels || step == ShrinkSteps)
            {
                break;
            }

            // Measured widths are not quite proportional to the size (fonts are kept at a few sizes), and wrapped
            // lines break anew, so the ratio is a first guess that is tightened step by step.
            size = MathF.Max(SmallestFontPixels, size * MathF.Min(shrink, 0.95f));
        }

        LaidOutFontPixels = size;
        Place(rect, size, measurer);
        return _lines;
    }

    // 1 when the broken lines fit the rectangle at this size, else the factor the size would need to shrink by.
    private float Overflow(Rect rect, float fontPixels, ITextMeasurer measurer)
    {
        var widest = 0f;
        foreach (var line in _lines)
        {
            if (line.Value.Length > 0)
            {
                widest = MathF.Max(widest, measurer.Measure(line.Value, fontPixels).X);
            }
        }

        var tall = _lines.Count * fontPixels;
        var across = widest > rect.Width ? rect.Width / widest : 1f;
        var down = tall > rect.Height ? rect.Height / tall : 1f;
        return MathF.Max(0f, MathF.Min(across, down));
    }

    private void BreakLines(string content, float width, float fontPixels, ITextMeasurer measurer)
    {
        foreach (var paragraph in content.Split('\n'))
        {
            if (!Wrap)
            {
                _lines.Add(new TextLine(paragraph, Vector2.Zero));
                continue;
            }

            LineBreaks.Break(paragraph, width, fontPixels, measurer, line => _lines.Add(new TextLine(line, Vector2.Zero)));
        }
    }

    private void Place(Rect rect, float fontPixels, ITextMeasurer measurer)
    {
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var blockHeight = _lines.Count * fontPixels;
        var top = row switch
        {
            0 => rect.Y,
            1 => rect.Y + ((rect.Height - blockHeight) / 2f),
            _ => rect.YMax - blockHeight,
        };
        for (var i = 0; i < _lines.Count; i++)
        {
            var value = _lines[i].Value;
            var width = column == 0 || value.Length == 0 ? 0f : measurer.Measure(value, fontPixels).X;
            var left = column switch
            {
                0 => rect.X,
                1 => rect.X + ((rect.Width - width) / 2f),
                _ => rect.XMax - width,
            };
            _lines[i] = new TextLine(value, new Vector2(left, top + (i * fontPixels)));
        }
    }
}
