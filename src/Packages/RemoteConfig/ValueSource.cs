namespace CashRoute.Packages.RemoteConfig;

/// <summary>Where a value read from the client came from.</summary>
public enum ValueSource
{
    /// <summary>The key is unknown: the value is the type's zero.</summary>
    StaticValue = 0,

    /// <summary>A registered default; no activated value exists for the key.</summary>
    DefaultValue = 1,

    /// <summary>An activated fetched value.</summary>
    RemoteValue = 2,
}
