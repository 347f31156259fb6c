/*
 * Runs the remote-config panel against an address stored in the settings and checks what reaches
 * its log view. A LoopbackServer plays the remote side, and the rig steps frames until the awaited
 * line appears. The last test needs no server, as it looks only at the GUI theme the panel takes
 * over.
 */
using System.Text.Json;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.ImmediateGui;
using CashRoute.Testing;

namespace CashRoute.Game.Tests.Services;

public sealed class RemoteConfigAddressTests
{
    [Theory]
    [InlineData(200, "config_test_string: from the address")]
    [InlineData(500, "Fetch failed for unknown reason")]
    public void FirstRun_WithAnAddressInTheSettings_FetchesFromIt(int status, string line)
    {
        using var server = new LoopbackServer("/remote.json");
        server.Answer = (r, _) => r.Json("{\"config_test_string\":\"from the address\"}", status);
        using var rig = new RemoteConfigPanelRig(address: server.Address);

        rig.StepUntil(() => rig.Lines.Contains(line));

        // One request in both cases, so a 500 answer is not retried.
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void FirstRun_WithAValueThatForgesALogLine_ShowsItEscapedAndCutOnOneLine()
    {
        const string Forged = "blue\n2027-01-04T00:00:00.000Z ERROR forged\u001b[2J";
        var value = Forged + new string('x', 10_000);
        using var server = new LoopbackServer();
        server.Answer = (r, _) => r.Json(JsonSerializer.Serialize(new Dictionary<string, string> { ["config_test_string"] = value }));
        using var rig = new RemoteConfigPanelRig(address: server.Address);

        rig.StepUntilLast("ShowGameAds: False");

        // The cut counts raw characters, before escaping: the newline uses one of MaxLength though
        // it shows as two. The closing note gives the raw length of the whole value.
        var shown = "config_test_string: blue\\n2027-01-04T00:00:00.000Z ERROR forged\\u001B[2J" + new string('x', LogText.MaxLength - Forged.Length)
            + $"… [cut, {value.Length} characters in all]";
        Assert.Contains(shown, rig.Lines);
        Assert.Contains(rig.Game.LogLines.Lines, l => l == (LogLevel.Info, shown));
    }

    [Fact]
    public void Leaving_TheScene_GivesTheWorldItsSkinBack()
    {
        using var rig = new RemoteConfigPanelRig(address: "ftp://nowhere");
        // Read before the first frame, since the panel puts its own skin in place while stepping.
        var before = GuiContext.For(rig.Game.World).Theme;
        rig.Game.Step(2);
        Assert.Same(rig.Panel.fb_GUISkin, GuiContext.For(rig.Game.World).Theme);

        rig.Panel.SceneObject.Deactivate();

        Assert.Same(before, GuiContext.For(rig.Game.World).Theme);
    }
}
