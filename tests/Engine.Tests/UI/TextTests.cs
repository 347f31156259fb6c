/*
 * Checks how a label places, wraps and shrinks its lines inside a rectangle. Layout is called
 * directly with a rectangle, a wanted font size and an estimating measurer, so the results can be
 * worked out by hand and need no real font. It returns the lines and leaves the size it settled on
 * in LaidOutFontPixels.
 */
using System.Numerics;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Tests.Support;
using CashRoute.Engine.UI;

namespace CashRoute.Engine.Tests.UI;

public class TextTests
{
    // The estimate draws each character half the font size wide: "abcd" at 20 px is 40 px wide, 20 px tall.
    [Theory]
    [InlineData(TextPlacement.TopLeft, 100f, 50f)]
    [InlineData(TextPlacement.Centre, 180f, 90f)]
    [InlineData(TextPlacement.BottomRight, 260f, 130f)]
    public void Layout_WhenAligned_PlacesTheLineInsideTheRect(TextPlacement alignment, float x, float y)
    {
        using var w = new TestWorld();
        var text = w.Object("Label").AddComponent<Text>();
        text.Content = "abcd";
        text.Alignment = alignment;

        var lines = text.Layout(new Rect(100, 50, 200, 100), 20f, new EstimatedTextMeasurer());

        // Centre: x is 100 + (200 - 40) / 2 = 180 and y is 50 + (100 - 20) / 2 = 90.
        Assert.Equal([new TextLine("abcd", new Vector2(x, y))], lines);
    }

    [Fact]
    public void Layout_WhenWrapping_BreaksBetweenWordsToFitTheWidth()
    {
        using var w = new TestWorld();
        var text = w.Object("Label").AddComponent<Text>();
        text.Content = "one two three\nfour";
        text.Wrap = true;

        // At 10 px a character, 80 px holds eight: "one two" takes 70, and adding "three" would
        // need 130. The newline forces the last break.
        var lines = text.Layout(new Rect(0, 0, 80, 200), 20f, new EstimatedTextMeasurer());

        Assert.Equal(["one two", "three", "four"], lines.Select(l => l.Value));
        Assert.Equal([0f, 20f, 40f], lines.Select(l => l.Position.Y));
    }

    // 20 characters at 20 px measure 200 × 20 with the estimate.
    [Theory]
    [InlineData(false, 300f, 40f, 20f)]
    [InlineData(false, 100f, 40f, 10f)]
    [InlineData(false, 300f, 10f, 10f)]
    [InlineData(true, 100f, 40f, 20f)]
    [InlineData(true, 100f, 30f, 0f)]
    [InlineData(true, 10f, 400f, 0f)]
    public void Layout_WhenTheTextWouldRunPastTheRect_ShrinksUntilItFits(bool wrap, float width, float height, float expectedSize)
    {
        using var w = new TestWorld();
        var text = w.Object("Label").AddComponent<Text>();
        text.Content = "aaaa bbbb cccc ddddd";
        text.Wrap = wrap;
        var rect = new Rect(0, 0, width, height);
        var measurer = new EstimatedTextMeasurer();

        var lines = text.Layout(rect, 20f, measurer);

        var size = text.LaidOutFontPixels;
        Assert.All(lines, l => Assert.True(measurer.Measure(l.Value, size).X <= width + 0.01f, $"'{l.Value}' at {size} px is wider than {width}"));
        Assert.True(lines.Count * size <= height + 0.01f, $"{lines.Count} lines at {size} px are taller than {height}");
        // Spaces are dropped on both sides because a wrap may swallow one; the rest must survive
        // in order.
        Assert.Equal(string.Concat(text.Content.Split(' ')), string.Concat(lines.Select(l => l.Value.Replace(" ", string.Empty, StringComparison.Ordinal))));
        // An expected size of 0 marks rows that only need some shrinking. In the 10 px wide row,
        // "ddddd" fits at 4 px, since 5 × 2 = 10, which is the lower bound below.
        if (expectedSize > 0f)
        {
            Assert.Equal(expectedSize, size, 3);
        }
        else
        {
            Assert.InRange(size, 4f, 19.99f);
        }
    }
}
