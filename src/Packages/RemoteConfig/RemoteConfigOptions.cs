namespace CashRoute.Packages.RemoteConfig;

/// <summary>Where the client fetches from and how hard it may try.</summary>
public sealed record RemoteConfigOptions
{
    /// <summary>
    /// Asked on the caller's thread at each fetch and dependency check: the http(s) address of a JSON object of
    /// key → value, or null or empty to use <see cref="EmbeddedSourcePath"/>.
    /// </summary>
    public Func<string?> Address { get; init; } = static () => null;

    /// <summary>A JSON file of key → value that serves when no address is set; null for none.</summary>
    public string? EmbeddedSourcePath { get; init; }

    /// <summary>False makes the dependency check answer <see cref="DependencyStatus.Disabled"/>.</summary>
    public bool Enabled { get; init; } = true;

    /// <summary>How long one fetch may take before it fails with <see cref="FetchFailureReason.Error"/>.</summary>
    public TimeSpan FetchTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The largest payload accepted, in bytes; a larger one fails with <see cref="FetchFailureReason.Error"/>.</summary>
    public int MaxResponseBytes { get; init; } = 64 * 1024;

    /// <summary>How many fetches may start within <see cref="ThrottleWindow"/>; the next one is throttled.</summary>
    public int MaxFetchesPerWindow { get; init; } = 5;

    /// <summary>The sliding window the fetch count is taken over.</summary>
    public TimeSpan ThrottleWindow { get; init; } = TimeSpan.FromMinutes(1);
}
