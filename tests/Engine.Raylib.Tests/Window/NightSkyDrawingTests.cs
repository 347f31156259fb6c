using System.Text.RegularExpressions;

namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>
/// The sky's stars and moon and a see-through textured surface, drawn by the backend's window: the moon where
/// it was put, stars only when asked for, the surface's texture fading it out towards its edge, and nothing of
/// the sky over an opaque wall in front of it.
/// </summary>
public sealed class NightSkyDrawingTests
{
    [VirtualScreenFact]
    public void StarrySky_DrawsTheMoonAhead_StarsRound_AndTheSeeThroughSurfaceWithItsSoftEdge()
    {
        var (exit, output) = VirtualScreen.Run(NightSkyWindow.Command);

        Assert.True(exit == 0, output);
        Assert.True(Number(output, "moon") > 180, output);
        Assert.True(Number(output, "star pixels") > 10, output);
        Assert.True(Number(output, "brightest") > 150, output);
        Assert.True(Number(output, "faintest") < 80, output);
        Assert.Matches(@"wall green: (\d+) of \1\b", output);
    }

    [VirtualScreenFact]
    public void SkyWithoutStars_StillDrawsItsMoon_AndNoStars()
    {
        var (exit, output) = VirtualScreen.Run(NightSkyWindow.StarlessCommand);

        Assert.True(exit == 0, output);
        Assert.True(Number(output, "moon") > 180, output);
        Assert.Equal(0, Number(output, "star pixels"));
    }

    private static int Number(string output, string name) =>
        Regex.Match(output, $@"{name}:? (\d+)") is { Success: true } m ? int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) : -1;
}
