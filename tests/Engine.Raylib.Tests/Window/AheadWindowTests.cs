namespace CashRoute.Engine.Raylib.Tests.Window;

/// <summary>
/// A window opened before its run is known stays hidden: a run takes it, at the run's own size, and shows it,
/// and a run that never comes closes it without its ever showing.
/// </summary>
public sealed class AheadWindowTests
{
    [VirtualScreenTheory]
    [InlineData(AheadWindowRun.TakenCommand, "run in a window of 320x200, exit 0")]
    [InlineData(AheadWindowRun.OtherSizeCommand, "run in a window of 400x240, exit 0")]
    [InlineData(AheadWindowRun.UnusedCommand, "closed unused: True")]
    public void AheadWindow_StaysHiddenUntilARunTakesIt(string command, string expected)
    {
        var (exit, output) = VirtualScreen.Run(command);

        Assert.True(exit == 0, output);
        Assert.Contains("opened hidden: True", output, StringComparison.Ordinal);
        Assert.Contains(expected, output, StringComparison.Ordinal);
    }
}
