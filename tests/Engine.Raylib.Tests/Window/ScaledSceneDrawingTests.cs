using System.Text.RegularExpressions;
using CashRoute.Engine.Raylib.Window;

namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>
/// The cheapest preset draws the 3D scene at a lower resolution: the picture must still fill the whole window
/// the right way up, with the interface drawn over it and blended with it where the interface is see-through.
/// </summary>
public sealed class ScaledSceneDrawingTests
{
    [VirtualScreenFact]
    public void LowPreset_StretchesTheSceneOverTheWholeWindow_UprightUnderTheBlendedInterface()
    {
        var (exit, output) = VirtualScreen.Run(ScaledSceneWindow.Command);

        Assert.True(exit == 0, output);
        foreach (var corner in (string[])["top left", "top right", "bottom left", "bottom right"])
        {
            Assert.Equal("green", Found(output, corner));
        }

        Assert.Equal("red", Found(output, "above middle"));
        Assert.Equal("blue", Found(output, "below middle"));
        Assert.Equal("white", Found(output, "bar"));
        Assert.Equal("pale green", Found(output, "pane"));
        Assert.Equal("1", Found(output, "start settled after frame"));
    }

    // Staged, the frame before the view shows has the interface over the background colour only; the next has it all.
    // The start settles later still, once the still surfaces have had their frames to settle.
    [VirtualScreenTheory]
    [InlineData(ScaledSceneWindow.StagedHiddenCommand, "green", "green", false)]
    [InlineData(ScaledSceneWindow.StagedShownCommand, "red", "blue", false)]
    [InlineData(ScaledSceneWindow.StagedSettledCommand, "red", "blue", true)]
    public void StagedStart_ShowsTheInterfaceOverTheBackgroundFirst_AndTheWholeSceneOnItsFrame(string command, string above, string below, bool settled)
    {
        var (exit, output) = VirtualScreen.Run(command);

        Assert.True(exit == 0, output);
        Assert.Equal("green", Found(output, "top left"));
        Assert.Equal(above, Found(output, "above middle"));
        Assert.Equal(below, Found(output, "below middle"));
        Assert.Equal("white", Found(output, "bar"));
        Assert.Equal("pale green", Found(output, "pane"));
        Assert.Equal(settled ? $"{DesktopHost.StartFrames(new DesktopOptions { Title = "Staged start test", StagedStart = true })}" : "nothing for start settled after frame", Found(output, "start settled after frame"));
    }

    private static string Found(string output, string spot) =>
        Regex.Match(output, $@"^{spot}: (.+)$", RegexOptions.Multiline) is { Success: true } m ? m.Groups[1].Value.Trim() : $"nothing for {spot}";
}
