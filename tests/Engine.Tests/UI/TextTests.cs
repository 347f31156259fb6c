/*
 * Checks the lines that Text.Layout returns for a given rectangle and font size, using an
 * estimated measurer so that the positions can be worked out by hand.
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
    [InlineData(TextAnchor.UpperLeft, 100f, 50f)]
    [InlineData(TextAnchor.MiddleCenter, 180f, 90f)]
    [InlineData(TextAnchor.LowerRight, 260f, 130f)]
    public void Layout_WhenAligned_PlacesTheLineInsideTheRect(TextAnchor alignment, float x, float y)
    {
        using var w = new TestWorld();
        var text = w.Object("Label").AddComponent<Text>();
        text.Content = "abcd";
        text.Alignment = alignment;

        // The rectangle ends at x = 300, y = 150. Centred, the line starts at 100 + (200 - 40) / 2
        // = 180 and 50 + (100 - 20) / 2 = 90.
        var lines = text.Layout(new Rect(100, 50, 200, 100), 20f, new EstimatedTextMeasurer());

        Assert.Equal([new TextLine("abcd", new Vector2(x, y))], lines);
    }

    [Fact]
    public void Layout_WhenWrapping_BreaksBetweenWordsToFitTheWidth()
    {
        using var w = new TestWorld();
        var text = w.Object("Label").AddComponent<Text>();
        text.Content = "one two three\nfour";
        text.Wrap = true;

        // At 10 px a character "one two" takes 70 of the 80 px, and adding "three" would need 130.
        var lines = text.Layout(new Rect(0, 0, 80, 200), 20f, new EstimatedTextMeasurer());

        Assert.Equal(["one two", "three", "four"], lines.Select(l => l.Value));
        Assert.Equal([0f, 20f, 40f], lines.Select(l => l.Position.Y));
    }
}
