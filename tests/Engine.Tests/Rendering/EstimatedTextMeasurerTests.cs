using System.Numerics;
using System.Text.RegularExpressions;
using CashRoute.Engine.Rendering;

namespace CashRoute.Engine.Tests.Rendering;

public sealed class EstimatedTextMeasurerTests
{
    [Theory]
    [InlineData("", 0, 1)]
    [InlineData("Go", 2, 1)]
    [InlineData("Park\nhere", 4, 2)]
    // One glyph per code point, as drawn: a pair is one, each lone half one replacement glyph. The halves
    // are written escaped, as test data does not carry a lone half through intact.
    [InlineData(@"a\uD83D\uDE00", 2, 1)]
    [InlineData(@"a\uD83D", 2, 1)]
    [InlineData(@"\uDE00\uD83D", 2, 1)]
    public void Measure_CountsGlyphsOfTheLongestLineAndTheLines(string escaped, int glyphs, int lines)
    {
        var text = Regex.Unescape(escaped);

        var size = new EstimatedTextMeasurer().Measure(text, 20f);

        Assert.Equal(new Vector2(glyphs * 10f, lines * 20f), size);
    }
}
