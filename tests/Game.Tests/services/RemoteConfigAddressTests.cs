/*
 * Runs the remote config panel against a real local HTTP server to show that the address in the
 * settings decides where the fetch goes. It also checks that the panel hands back the world's GUI
 * skin when its object is switched off. The server must be listening before the rig is built, and
 * it answers one request only.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using CashRoute.Engine.ImmediateGui;

namespace CashRoute.Game.Tests.Services;

public sealed class RemoteConfigAddressTests
{
    [Theory]
    [InlineData(200, "config_test_string: from the address")]
    [InlineData(500, "Fetch failed for unknown reason")]
    public void FirstRun_WithAnAddressInTheSettings_FetchesFromIt(int status, string lastLine)
    {
        using var listener = new HttpListener();
        var address = Listen(listener);
        var serving = Task.Run(async () =>
        {
            var context = await listener.GetContextAsync();
            var body = Encoding.UTF8.GetBytes("{\"config_test_string\":\"from the address\"}");
            // The same valid JSON goes out with both statuses, so only the status can make the 500
            // case fail.
            context.Response.StatusCode = status;
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        });
        using var rig = new RemoteConfigPanelRig(address: address);

        rig.StepUntil(() => rig.Lines.Contains(lastLine));

        // The failure text could appear without a request, so this shows that the server was
        // reached.
        Assert.True(serving.IsCompletedSuccessfully);
    }

    [Fact]
    public void Leaving_TheScene_GivesTheWorldItsSkinBack()
    {
        using var rig = new RemoteConfigPanelRig(address: "ftp://nowhere");
        var before = GuiContext.For(rig.Game.World).Skin;
        rig.Game.Step(2);
        Assert.Same(rig.Panel.fb_GUISkin, GuiContext.For(rig.Game.World).Skin);

        rig.Panel.SceneObject.Deactivate();

        Assert.Same(before, GuiContext.For(rig.Game.World).Skin);
    }

    private static string Listen(HttpListener listener)
    {
        // Port 0 lets the system pick a free port; the probe must stop before the HTTP listener
        // can bind it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        return $"http://127.0.0.1:{port}/remote.json";
    }
}
