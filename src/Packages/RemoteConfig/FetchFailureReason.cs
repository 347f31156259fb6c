namespace CashRoute.Packages.RemoteConfig;

/// <summary>Why the last failed fetch failed.</summary>
public enum FetchFailureReason
{
    /// <summary>No fetch has failed.</summary>
    Invalid = 0,

    /// <summary>Too many fetches in the throttle window; see <see cref="ConfigInfo.ThrottledEndTime"/>.</summary>
    Throttled = 1,

    /// <summary>The source could not be reached or answered something unusable.</summary>
    Error = 2,
}
