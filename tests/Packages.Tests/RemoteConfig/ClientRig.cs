/*
 * Joins a RemoteConfigClient to a server, clock and log that a test controls. The constructor
 * wires them up; a test then sets the server's answer or moves the clock, calls Fetch and reads
 * the client's Info, its values or LogLines.
 */
using CashRoute.Engine.Diagnostics;
using CashRoute.Packages.RemoteConfig;
using CashRoute.Testing;

namespace CashRoute.Packages.Tests.RemoteConfig;

/// <summary>A client against a loopback server (or no address), a manual clock and an in-memory log.</summary>
public sealed class ClientRig : IDisposable
{
    private readonly HttpClient _http = RemoteConfigClient.CreateHttpClient();

    public ClientRig(Func<RemoteConfigOptions, RemoteConfigOptions>? adjust = null, string? address = null)
    {
        var log = new Log();
        log.Attach(LogLines);
        // Only null falls back to the loopback server; an empty string is kept and leaves the
        // client without an address.
        AddressValue = address ?? Server.Address;
        // The address is read through a delegate, so setting AddressValue later reaches the client
        // already built.
        var options = new RemoteConfigOptions { Address = () => AddressValue, FetchTimeout = TimeSpan.FromSeconds(5) };
        Client = new RemoteConfigClient(adjust?.Invoke(options) ?? options, log, _http, Clock);
    }

    public LoopbackServer Server { get; } = new();

    public ManualTimeProvider Clock { get; } = new();

    public MemoryLogSink LogLines { get; } = new();

    public RemoteConfigClient Client { get; }

    public string? AddressValue { get; set; }

    /// <summary>Fetches and waits; answers the failure, or null when the fetch succeeded.</summary>
    public RemoteConfigFetchException? Fetch(TimeSpan? cacheExpiration = null)
    {
        var task = Client.FetchAsync(cacheExpiration ?? TimeSpan.Zero);
        try
        {
            Assert.True(task.Wait(TimeSpan.FromSeconds(20)), "the fetch never ended");
            return null;
        }
        catch (AggregateException ex) when (ex.InnerException is RemoteConfigFetchException failure)
        {
            // Only a RemoteConfigFetchException becomes an answer; a cancellation or another fault
            // still reaches the test as an AggregateException.
            return failure;
        }
    }

    public void Dispose()
    {
        // The client goes first because it uses the other two; the rig made the HttpClient and so
        // disposes it itself.
        Client.Dispose();
        Server.Dispose();
        _http.Dispose();
    }
}
