using System.Globalization;
using System.Text.RegularExpressions;

namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>
/// Ground shadows drawn by the backend's window: where two casters' shadows overlap the ground is no darker
/// than under one, and a painted line lying on the ground darkens inside a shadow as the ground does; both
/// while the casters are new (flattened each frame) and once they have kept still (merged and kept).
/// </summary>
public sealed partial class ShadowDrawingTests
{
    [VirtualScreenTheory]
    [InlineData(ShadowWindow.Command)]
    [InlineData(ShadowWindow.SettledCommand)]
    public void Shadows_OverlappingAndAcrossAPaintedLine_DarkenEveryPixelOnceAndTheLineToo(string command)
    {
        var (exit, output) = VirtualScreen.Run(command);

        Assert.True(exit == 0, output);
        var ratio = float.Parse(Ratio().Match(output).Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.InRange(ratio, 0.55f, 0.75f);
        Assert.True(Pixels(TwoShadows(), output) < 20, output);
        Assert.True(Pixels(LineInShadow(), output) > 100, output);
    }

    private static int Pixels(Regex pattern, string output) => int.Parse(pattern.Match(output).Groups[1].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"ratio (\d+\.\d+)")]
    private static partial Regex Ratio();

    [GeneratedRegex(@"ground under two shadows: (\d+) pixels")]
    private static partial Regex TwoShadows();

    [GeneratedRegex(@"line in shadow: (\d+) pixels")]
    private static partial Regex LineInShadow();
}
