namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>
/// The backend's window on a virtual screen with a button in it, clicked with the X pointer: the click
/// travels through the window's input source and the UI pass like a player's.
/// </summary>
public sealed class ButtonClickTests
{
    [VirtualScreenFact]
    public void Button_ClickedAtItsScreenPosition_RunsItsHandlerAndAClickBesideItDoesNot()
    {
        var (exit, output) = VirtualScreen.Run(ClickWindow.Command);

        Assert.True(exit == 0, output);
        Assert.Single(output.Split('\n'), l => l.StartsWith("clicked at", StringComparison.Ordinal));
        Assert.Contains("clicks seen: 1", output, StringComparison.Ordinal);
    }
}
