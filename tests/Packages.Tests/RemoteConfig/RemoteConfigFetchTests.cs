/*
 * Checks RemoteConfigClient's fetching from start to end: success, unusable answers, throttling,
 * caching, refused addresses, the embedded file and disposal midway. Each test builds a ClientRig,
 * sets what the loopback server answers, fetches, and then looks at the failure, at Info and at
 * the values. Fetched values become current only through Activate, so tests that read them call it
 * first. Time for throttling and caching comes from the rig's manual clock, while FetchTimeout is
 * set against answers that are slow in real time.
 */
using CashRoute.Engine.Diagnostics;
using CashRoute.Packages.RemoteConfig;
using CashRoute.Testing;

namespace CashRoute.Packages.Tests.RemoteConfig;

public sealed class RemoteConfigFetchTests
{
    /// <summary>
    /// Small enough for a short answer to exceed it, yet large enough for the good answer that the
    /// test fetches first.
    /// </summary>
    private const int SizeLimit = 256;

    /// <summary>
    /// The name is more than a label: the test gives a case whose name starts with "slower" a
    /// one-second timeout, so renaming it would change what is tested.
    /// </summary>
    public static TheoryData<string, Func<LoopbackReply, CancellationToken, Task>> BadAnswers => new()
    {
        { "500", (r, _) => r.Json("{\"a\":1}", 500) },
        { "malformed JSON", (r, _) => r.Json("{\"a\": 1,,") },
        { "an array", (r, _) => r.Json("[1, 2]") },
        { "a nested object", (r, _) => r.Json("{\"a\": {\"b\": 1}}") },
        { "a null value", (r, _) => r.Json("{\"a\": null}") },
        { "oversize with a length", (r, _) => r.Json(Oversize()) },
        { "oversize chunked", ChunkedOversize },
        { "slower than the timeout", async (r, stop) => { await Task.Delay(TimeSpan.FromSeconds(10), stop); await r.Json("{}"); } },
    };

    [Fact]
    public void Fetch_WhenTheServerAnswersAnObject_SucceedsAndValuesWaitForActivation()
    {
        using var rig = new ClientRig();
        rig.Server.Answer = (r, _) => r.Json("{\"greeting\":\"hello\",\"count\":5,\"ratio\":0.25,\"on\":true}");
        // The defaults share two keys with the answer but hold other values, so each read shows
        // which source it came from: count is 1 before activation and 5 after.
        rig.Client.SetDefaults(new Dictionary<string, object> { { "count", 1 }, { "greeting", "local" } });

        Assert.Null(rig.Fetch());

        var info = rig.Client.Info;
        Assert.Equal(LastFetchStatus.Success, info.LastFetchStatus);
        Assert.Equal(rig.Clock.Now.UtcDateTime, info.FetchTime);
        Assert.Equal(1, rig.Client.GetValue("count").LongValue);
        Assert.Equal(ValueSource.DefaultValue, rig.Client.GetValue("count").Source);

        Assert.True(rig.Client.Activate());

        Assert.Equal((5L, ValueSource.RemoteValue), (rig.Client.GetValue("count").LongValue, rig.Client.GetValue("count").Source));
        Assert.Equal("hello", rig.Client.GetValue("greeting").StringValue);
        Assert.Equal(0.25, rig.Client.GetValue("ratio").DoubleValue);
        Assert.True(rig.Client.GetValue("on").BooleanValue);
        Assert.False(rig.Client.Activate()); // Nothing new since.
    }

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void Fetch_WhenTheAnswerIsUnusable_FailsWithErrorAndKeepsTheValues(string what, Func<LoopbackReply, CancellationToken, Task> answer)
    {
        // Only the slow answer needs a short timeout; the others get one a loaded machine cannot hit.
        var timeout = what.StartsWith("slower", StringComparison.Ordinal) ? TimeSpan.FromSeconds(1) : TimeSpan.FromSeconds(30);
        using var rig = new ClientRig(o => o with { MaxResponseBytes = SizeLimit, FetchTimeout = timeout });
        rig.Server.Answer = (r, _) => r.Json("{\"a\":\"first\"}");
        Assert.Null(rig.Fetch());
        // A good value is made current first, so that the last assertion can show that the bad
        // answer did not replace it.
        rig.Client.Activate();
        rig.Server.Answer = answer;

        var failure = rig.Fetch();

        Assert.True(failure is { Reason: FetchFailureReason.Error }, what);
        Assert.Equal((LastFetchStatus.Failure, FetchFailureReason.Error), (rig.Client.Info.LastFetchStatus, rig.Client.Info.LastFetchFailureReason));
        // A failed fetch leaves nothing waiting, so there is nothing to activate.
        Assert.False(rig.Client.Activate());
        Assert.Equal("first", rig.Client.GetValue("a").StringValue);
    }

    [Fact]
    public void Fetch_BeyondTheCountInTheWindow_IsThrottledUntilTheWindowMovesOn()
    {
        using var rig = new ClientRig(o => o with { MaxFetchesPerWindow = 2, ThrottleWindow = TimeSpan.FromMinutes(1) });
        var first = rig.Clock.Now.UtcDateTime;
        Assert.Null(rig.Fetch());
        rig.Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Null(rig.Fetch());
        rig.Clock.Advance(TimeSpan.FromSeconds(10));

        var failure = rig.Fetch();

        Assert.Equal(FetchFailureReason.Throttled, failure?.Reason);
        var info = rig.Client.Info;
        Assert.Equal((LastFetchStatus.Failure, FetchFailureReason.Throttled), (info.LastFetchStatus, info.LastFetchFailureReason));
        // The wait ends when the oldest fetch leaves the window. Fetches at 0 s and 10 s fill the
        // two places, the third at 20 s is refused, and the end is 0 s + 60 s, not 20 s + 60 s.
        Assert.Equal(first.AddMinutes(1), info.ThrottledEndTime);
        // The throttled fetch never reached the server, so the count stays at 2.
        Assert.Equal(2, rig.Server.Requests);

        // The clock is set to the very end time, which must already be allowed: the limit does not
        // include its last instant.
        rig.Clock.Now = info.ThrottledEndTime;
        Assert.Null(rig.Fetch());
        Assert.Equal(3, rig.Server.Requests);
    }

    [Fact]
    public void Fetch_WithACacheExpiry_ReusesARecentSuccessAndZeroAlwaysFetches()
    {
        using var rig = new ClientRig();
        Assert.Null(rig.Fetch());
        rig.Clock.Advance(TimeSpan.FromMinutes(5));

        // The last success is five minutes old, within the hour allowed, so the fetch succeeds
        // without a new request.
        Assert.Null(rig.Fetch(TimeSpan.FromHours(1)));
        Assert.Equal(1, rig.Server.Requests);

        Assert.Null(rig.Fetch(TimeSpan.Zero));
        Assert.Equal(2, rig.Server.Requests);
    }

    /// <summary>
    /// The reasons are compared word for word. The last two contain the text of .NET's own Uri
    /// exception, so they depend on the runtime's wording.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1/config", "only http and https addresses are fetched")]
    [InlineData("file:///etc/passwd", "only http and https addresses are fetched")]
    [InlineData("not an address", "it is not a valid address (Invalid URI: The format of the URI could not be determined.)")]
    [InlineData("http://127.0.0.1:99999/", "it is not a valid address (Invalid URI: Invalid port specified.)")]
    public void Fetch_WhenTheAddressIsNotHttp_IsRefusedWithALogLineThatSaysWhy(string address, string why)
    {
        using var rig = new ClientRig(address: address);

        var failure = rig.Fetch();

        Assert.Equal(FetchFailureReason.Error, failure?.Reason);
        Assert.Equal(FetchFailureReason.Error, rig.Client.Info.LastFetchFailureReason);
        // Single also fails on a second line, so a refusal must be logged once and nothing else
        // with it.
        var line = Assert.Single(rig.LogLines.Lines);
        Assert.Equal((LogLevel.Warning, $"RemoteConfig: refused the address \"{address}\": {why}."), line);
        Assert.Contains(why, failure!.Message, StringComparison.Ordinal);
        Assert.Equal(0, rig.Server.Requests);
    }

    [Fact]
    public void Fetch_WithoutAnAddress_ReadsTheEmbeddedFile()
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, "{ \"from\": \"file\" }");
            using var rig = new ClientRig(o => o with { EmbeddedSourcePath = path }, address: "");

            Assert.Null(rig.Fetch());
            rig.Client.Activate();

            Assert.Equal("file", rig.Client.GetValue("from").StringValue);
            // The rig's server is running all the same, so a count of 0 shows that the value came
            // from the file alone.
            Assert.Equal(0, rig.Server.Requests);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public async Task Fetch_WhenTheClientIsDisposedMidway_EndsCancelled()
    {
        // There is no using here because disposing the rig while the fetch is under way is the
        // step being tested.
        var rig = new ClientRig();
        rig.Server.Answer = async (r, stop) => { await Task.Delay(TimeSpan.FromSeconds(10), stop); await r.Json("{}"); };
        var task = rig.Client.FetchAsync(TimeSpan.Zero);

        rig.Dispose();

        // If the fetch did not end, WaitAsync would throw a TimeoutException, which is no
        // OperationCanceledException, so a hang fails the next line.
        var ex = await Record.ExceptionAsync(() => task.WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.True(ex is OperationCanceledException, ex?.ToString());
        // The wait's exception alone is not enough: the fetch's own task must end as cancelled and
        // not as faulted.
        Assert.True(task.IsCanceled, task.Status.ToString());
    }

    /// <summary>
    /// Valid JSON of 4 × 256 + 8 = 1032 characters, so only its size can be the reason for refusing
    /// it.
    /// </summary>
    private static string Oversize() => "{\"a\":\"" + new string('x', SizeLimit * 4) + "\"}";

    /// <summary>
    /// Valid JSON again, with 64 × 64 = 4096 spaces before the closing brace. It is sent in pieces,
    /// so the client has to count what it reads and cannot go by a length given in advance.
    /// </summary>
    private static Task ChunkedOversize(LoopbackReply reply, CancellationToken stop) =>
        reply.Chunked(["{\"a\":1", .. Enumerable.Repeat(new string(' ', 64), 64), "}"], stop);
}
