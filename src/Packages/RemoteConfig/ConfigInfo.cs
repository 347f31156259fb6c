namespace CashRoute.Packages.RemoteConfig;

/// <summary>What the client knows about its fetches. Times are UTC; <see cref="DateTime.MinValue"/> means never.</summary>
/// <param name="LastFetchStatus">How the last fetch went.</param>
/// <param name="LastFetchFailureReason">Why the last failed fetch failed; <see cref="FetchFailureReason.Invalid"/> when none has.</param>
/// <param name="ThrottledEndTime">Until when fetches are refused.</param>
/// <param name="FetchTime">When the last successful fetch ended.</param>
public readonly record struct ConfigInfo(
    LastFetchStatus LastFetchStatus,
    FetchFailureReason LastFetchFailureReason,
    DateTime ThrottledEndTime,
    DateTime FetchTime);
