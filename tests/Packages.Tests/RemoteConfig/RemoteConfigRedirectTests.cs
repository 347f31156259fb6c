/*
 * Checks how a remote config fetch treats HTTP redirects, at two levels. The Fetch tests run a
 * whole client against the rig's server, whose Answer delegate decides the reply to a request, and
 * then look at the failure handed back and the number of requests made. The RedirectTarget tests
 * call the address check directly with a hand-built 302 response, so https addresses can be tried
 * without a server that speaks https.
 */
using System.Net;
using CashRoute.Packages.RemoteConfig;

namespace CashRoute.Packages.Tests.RemoteConfig;

public sealed class RemoteConfigRedirectTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("file://")]
    [InlineData("ftp://127.0.0.1/config")]
    [InlineData("javascript:alert(1)")]
    [InlineData("http://[::1")]
    public void Fetch_RedirectedToAnythingButHttp_EndsAsAFailureThatSaysSo(string location)
    {
        using var rig = new ClientRig();
        rig.Server.Answer = (r, _) => r.Redirect(location);

        var failure = rig.Fetch();

        Assert.Equal(FetchFailureReason.Error, failure?.Reason);
        Assert.Equal((LastFetchStatus.Failure, FetchFailureReason.Error), (rig.Client.Info.LastFetchStatus, rig.Client.Info.LastFetchFailureReason));
        Assert.Contains("redirect", failure!.Message, StringComparison.OrdinalIgnoreCase);
        // A single request shows that the client gave up at the redirect itself and did not retry.
        Assert.Equal(1, rig.Server.Requests);
    }

    [Fact]
    public void Fetch_RedirectedToAnotherHttpAddress_FollowsIt()
    {
        using var rig = new ClientRig();
        // The count already includes the request being answered, so the first one gets the
        // redirect and the second the JSON.
        rig.Server.Answer = (r, _) => rig.Server.Requests == 1 ? r.Redirect("/moved") : r.Json("{\"where\":\"moved\"}");

        Assert.Null(rig.Fetch());
        rig.Client.Activate();

        Assert.Equal("moved", rig.Client.GetValue("where").StringValue);
        Assert.Equal(2, rig.Server.Requests);
    }

    [Fact]
    public void Fetch_RedirectedInALoop_GivesUpAfterAFewHops()
    {
        using var rig = new ClientRig();
        rig.Server.Answer = (r, _) => r.Redirect("/again");

        var failure = rig.Fetch();

        Assert.Equal(FetchFailureReason.Error, failure?.Reason);
        Assert.Contains("redirect", failure!.Message, StringComparison.OrdinalIgnoreCase);
        // The lower bound proves that the redirect was followed at least once, the upper one that
        // the loop is cut short; the exact hop limit is left open.
        Assert.InRange(rig.Server.Requests, 2, 10);
    }

    /// <summary>
    /// A relative location is resolved against the address that sent it, and a step up from http to
    /// https is allowed.
    /// </summary>
    [Theory]
    [InlineData("https://config.example/a", "https://other.example/b", "https://other.example/b")]
    [InlineData("https://config.example/a", "/b?x=1", "https://config.example/b?x=1")]
    [InlineData("http://config.example/a", "https://config.example/b", "https://config.example/b")]
    public void RedirectTarget_ToAnAddressAsSafe_IsThatAddress(string from, string location, string expected) =>
        Assert.Equal(new Uri(expected), RemoteConfigClient.RedirectTarget(new Uri(from), Redirect(location)));

    [Theory]
    [InlineData("https://config.example/a", "http://config.example/b", "from https to the plain http address")]
    [InlineData("http://config.example/a", "", "without saying where to")]
    [InlineData("http://config.example/a", "http://[::1", "which is not a valid address")]
    public void RedirectTarget_ToALessSafeOrNoAddress_IsRefusedWithWhy(string from, string location, string why)
    {
        var failure = Assert.Throws<RemoteConfigFetchException>(() => RemoteConfigClient.RedirectTarget(new Uri(from), Redirect(location)));

        Assert.Contains(why, failure.Message, StringComparison.Ordinal);
    }

    private static HttpResponseMessage Redirect(string location)
    {
        var response = new HttpResponseMessage(HttpStatusCode.Found);
        response.Headers.TryAddWithoutValidation("Location", location);
        return response;
    }
}
