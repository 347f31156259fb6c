using System.Text.RegularExpressions;

namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>
/// Opaque surfaces are shaded without the cutout test unless their texture has clear texels: a texel that
/// turns clear must then let what lies behind show through, even when that is drawn later, while the opaque
/// texel next to it still hides it.
/// </summary>
public sealed class CutoutDrawingTests
{
    [VirtualScreenFact]
    public void TextureTurningClear_LetsTheWallBehindShowThroughOnlyThere()
    {
        var (exit, output) = VirtualScreen.Run(CutoutWindow.Command);

        Assert.True(exit == 0, output);
        string[] halves = [Found(output, "left half"), Found(output, "right half")];
        Assert.Equal(["red", "white"], halves.Order());
    }

    private static string Found(string output, string spot) =>
        Regex.Match(output, $@"^{spot}: (.+)$", RegexOptions.Multiline) is { Success: true } m ? m.Groups[1].Value.Trim() : $"nothing for {spot}";
}
