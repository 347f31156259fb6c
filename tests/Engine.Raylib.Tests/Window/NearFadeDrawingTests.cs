using System.Globalization;
using System.Text.RegularExpressions;

namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>
/// A surface that fades near the camera is gone close to it, thinned to a screen door on the way, and whole
/// further off: what lies behind shows through only as the camera nears.
/// </summary>
public sealed partial class NearFadeDrawingTests
{
    [VirtualScreenTheory]
    [InlineData("1", 0.0)] // nearer than the fade's end: nothing of the pane is left
    [InlineData("3", 0.5)] // halfway through the fade: half of the screen door's cells
    [InlineData("10", 1.0)] // past the fade: the pane hides the wall
    public void PaneThatFades_CoversTheWallBehindByItsDistance(string metres, double share)
    {
        var (exit, output) = VirtualScreen.Run(NearFadeWindow.Command, metres);

        Assert.True(exit == 0, output);
        var seen = double.Parse(Share().Match(output).Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.InRange(seen, share - 0.07, share + 0.07);
    }

    [GeneratedRegex(@"pane share: ([\d.]+)")]
    private static partial Regex Share();
}
