using System.Globalization;
using System.Text.RegularExpressions;

namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>Each fog mode darkens a white wall into black fog by its own formula at the wall's distance.</summary>
public sealed partial class FogDrawingTests
{
    [VirtualScreenTheory]
    [InlineData("Linear", 0.5)] // halfway from 10 m to 30 m
    [InlineData("Exponential", 0.5507)] // 1 - e^-(0.04 * 20)
    [InlineData("ExponentialSquared", 0.4727)] // 1 - e^-(0.04 * 20)^2
    public void WallAtTwentyMetres_IsFoggedByTheModesFormula(string mode, double fog)
    {
        var (exit, output) = VirtualScreen.Run(FogWindow.Command, mode);

        Assert.True(exit == 0, output);
        var grey = int.Parse(Wall().Match(output).Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.InRange(grey, (255 * (1 - fog)) - 3, (255 * (1 - fog)) + 3);
    }

    [GeneratedRegex(@"wall: (\d+) ")]
    private static partial Regex Wall();
}
