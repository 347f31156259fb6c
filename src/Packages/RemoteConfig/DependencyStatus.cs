namespace CashRoute.Packages.RemoteConfig;

/// <summary>Whether the client can run; 0 is available, every other value is one reason it cannot.</summary>
public enum DependencyStatus
{
    /// <summary>The client can fetch.</summary>
    Available = 0,

    /// <summary>Fetching was switched off in the options.</summary>
    Disabled = 1,

    /// <summary>Neither an address nor an embedded source file was given.</summary>
    NoSource = 2,

    /// <summary>No address is set and the embedded source file does not exist.</summary>
    EmbeddedSourceMissing = 3,

    /// <summary>No address is set and the embedded source file cannot be read.</summary>
    EmbeddedSourceUnreadable = 4,

    /// <summary>No address is set and the embedded source file is not a JSON object of key → value.</summary>
    EmbeddedSourceInvalid = 5,

    /// <summary>The client has been disposed.</summary>
    Disposed = 6,

    /// <summary>Unavailable for another reason (also the answer before any check).</summary>
    Unavailable = 7,
}
