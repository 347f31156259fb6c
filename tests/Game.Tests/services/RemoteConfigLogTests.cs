/*
 * Checks how the panel cuts its log text to 16382 characters, where each message also costs one
 * for its newline, and that messages reach the engine log. DebugLog is called without stepping a
 * frame, so the expected text holds just the test's own messages.
 */
namespace CashRoute.Game.Tests.Services;

public sealed class RemoteConfigLogTests
{
    private const int MaxLog = 16382;

    [Theory]
    [InlineData(0, true)]  // 16382 in all: kept whole.
    [InlineData(1, false)] // One more: the first line goes.
    public void DebugLog_AtTheSizeLimit_KeepsWholeLinesFromTheEnd(int extra, bool keptWhole)
    {
        using var rig = new RemoteConfigPanelRig();
        var first = new string('a', 99);
        // With extra 0 this is 16382 - 100 - 1 = 16281 long, and 100 + 16282 fills the limit
        // exactly; with extra 1 the total is 16383.
        var second = new string('b', MaxLog - (first.Length + 1) - 1 + extra);

        rig.Panel.DebugLog(first);
        rig.Panel.DebugLog(second);

        var expected = keptWhole ? first + "\n" + second + "\n" : second + "\n";
        Assert.Equal(expected, rig.Panel.LogText);
        Assert.True(rig.Panel.LogText.Length <= MaxLog);
    }

    [Theory]
    [InlineData(MaxLog)]
    [InlineData(MaxLog + 500)]
    public void DebugLog_WithAMessageLongerThanTheLogAlone_EmptiesTheViewButLogsTheMessage(int length)
    {
        using var rig = new RemoteConfigPanelRig();
        rig.Panel.DebugLog("earlier");
        var message = new string('x', length);

        // Even 16382 is too long, since the newline makes 16383; no part of the message is kept,
        // and the earlier line goes too.
        rig.Panel.DebugLog(message);

        Assert.Equal("", rig.Panel.LogText);
        Assert.Contains(rig.Game.LogLines.Lines, l => l.Message == message);
        rig.Panel.DebugLog("after");
        Assert.Equal("after\n", rig.Panel.LogText);
    }

    [Fact]
    public void DebugLog_EachLine_ReachesTheEngineLogAndScrollsTheViewToItsEnd()
    {
        using var rig = new RemoteConfigPanelRig();

        rig.Panel.DebugLog("one");
        rig.Panel.DebugLog("two");

        Assert.Equal(["one", "two"], rig.Game.LogLines.Lines.Select(l => l.Message).Where(m => m is "one" or "two"));
        Assert.Equal(2147483648.0f, rig.Panel.LogScroll.Y);
    }
}
