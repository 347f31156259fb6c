using System.Globalization;
using System.Text.RegularExpressions;

namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>
/// The window's frames get real time from the first frame on: the opening, the first scene's slow build and a
/// later slow scene load are not game time, so no frame after them jumps ahead by the stall.
/// </summary>
public sealed partial class FrameClockTests
{
    [VirtualScreenFact]
    public void SlowBootAndSlowLoad_AreNotPlayed()
    {
        var (exit, output) = VirtualScreen.Run(FrameClockWindow.Command);

        Assert.True(exit == 0, output);
        var steps = Steps().Match(output).Groups[1].Value.Split(' ').Select(s => double.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        var gameTime = double.Parse(GameTime().Match(output).Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.True(steps.Length == 8, output);
        Assert.True(steps[0] == 0, output);

        // Each stall lasts a second; a frame that played one would show it whole, the clamp being lifted.
        Assert.All(steps, s => Assert.True(s < FrameClockWindow.StallSeconds / 2, output));
        Assert.True(gameTime < FrameClockWindow.StallSeconds, output);
    }

    [GeneratedRegex(@"steps: ([0-9. ]+)")]
    private static partial Regex Steps();

    [GeneratedRegex(@"game time: ([0-9.]+)")]
    private static partial Regex GameTime();
}
