/*
 * Makes a config fetch fail in each of several ways and checks that the panel logs the same fixed
 * lines, then one line with the reason. Each row supplies the server's behaviour, and a client
 * with a small size limit fetches from that server through the panel rig.
 */
using CashRoute.Engine.Diagnostics;
using CashRoute.Packages.RemoteConfig;
using CashRoute.Testing;

namespace CashRoute.Game.Tests.Services;

public sealed class RemoteConfigFailureTests
{
    /// <summary>
    /// In bytes. The oversize rows go well past it: 4 × 256 + 2 = 1026 with a declared length, and
    /// 64 × 64 = 4096 in chunks, where no length is announced and the limit must act during
    /// reading.
    /// </summary>
    private const int SizeLimit = 256;

    private const string TooSlow = "slower than the timeout";

    // Long enough for any answer on a loaded machine; only the case about the timeout gets a short one.
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    /// <summary>
    /// The last value is only the start of the reason, because the parser's and the socket's own
    /// words follow in some rows.
    /// </summary>
    public static TheoryData<string, Func<LoopbackReply, CancellationToken, Task>, string> Failures => new()
    {
        { "HTTP 500", (r, _) => r.Json("{}", 500), "The source answered 500 Internal Server Error." },
        { "HTTP 404", (r, _) => r.Json("{}", 404), "The source answered 404 Not Found." },
        { "bad JSON", (r, _) => r.Json("{\"a\": 1,,"), "The payload is not JSON (" },
        { "a value that is no value", (r, _) => r.Json("{\"a\": null}"), "The value of \"a\" is a Null, not a string, number or boolean." },
        { "oversize with a length", (r, _) => r.Json(new string(' ', SizeLimit * 4) + "{}"), $"The payload is larger than {SizeLimit} bytes." },
        { "oversize chunked", (r, stop) => r.Chunked(Enumerable.Repeat(new string(' ', 64), 64), stop), $"The payload is larger than {SizeLimit} bytes." },
        { TooSlow, async (r, stop) => { await Task.Delay(Timeout * 2, stop); await r.Json("{}"); }, "The fetch took longer than 0.3 s." },
        { "reset before an answer", (r, _) => { r.Reset(); return Task.CompletedTask; }, "The source could not be read: " },
        { "reset in the body", async (r, _) => { await r.Raw("HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\n{\"a\""); r.Reset(); }, "The source could not be read: " },
        { "redirect to a file", (r, _) => r.Redirect("file:///etc/passwd"), "The source redirected to \"file:///etc/passwd\"; only http and https addresses are fetched." },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void FetchFailure_OfEachKind_LogsTheFixedLinesThenWhy(string what, Func<LoopbackReply, CancellationToken, Task> answer, string why)
    {
        using var server = new LoopbackServer { Answer = answer };
        // The slow answer waits 30 s, twice the normal timeout, against a limit of 0.3 s here; the
        // other rows keep the long timeout so that they fail for their own reason.
        using var rig = new RemoteConfigPanelRig(client: world => new RemoteConfigClient(
            new RemoteConfigOptions { Address = () => server.Address, FetchTimeout = what == TooSlow ? TimeSpan.FromMilliseconds(300) : Timeout, MaxResponseBytes = SizeLimit },
            world.Log));

        rig.StepUntil(() => rig.Lines.Length >= 5);

        Assert.Equal(["Fetching data...", "Fetch encountered an error.", "Fetch failed for unknown reason"], rig.Lines[1..4]);
        var reason = rig.Lines[4];
        Assert.True(reason.StartsWith("Why the fetch failed: " + why, StringComparison.Ordinal), $"{what}: {reason}");
        Assert.Contains(rig.Game.LogLines.Lines, l => l == (LogLevel.Info, reason));
        Assert.Equal(LastFetchStatus.Failure, rig.Panel.Client!.Info.LastFetchStatus);
    }
}
