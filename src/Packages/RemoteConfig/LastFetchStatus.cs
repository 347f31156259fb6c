namespace CashRoute.Packages.RemoteConfig;

/// <summary>How the last fetch went.</summary>
public enum LastFetchStatus
{
    /// <summary>The last fetch brought values.</summary>
    Success = 0,

    /// <summary>The last fetch failed; <see cref="ConfigInfo.LastFetchFailureReason"/> says why.</summary>
    Failure = 1,

    /// <summary>A fetch is under way, or none has ended yet.</summary>
    Pending = 2,
}
