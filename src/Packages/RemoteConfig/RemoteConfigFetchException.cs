namespace CashRoute.Packages.RemoteConfig;

/// <summary>A fetch that failed; the task of the fetch ends with it.</summary>
public sealed class RemoteConfigFetchException : Exception
{
    /// <summary>A failure for <paramref name="reason"/>.</summary>
    public RemoteConfigFetchException(FetchFailureReason reason, string message, Exception? inner = null)
        : base(message, inner) => Reason = reason;

    /// <summary>Why the fetch failed.</summary>
    public FetchFailureReason Reason { get; }
}
