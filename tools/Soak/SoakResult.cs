namespace CashRoute.Soak;

/// <summary>What a soak run found.</summary>
internal sealed record SoakResult
{
    public required SoakOptions Options { get; init; }

    public required long Frames { get; init; }

    public required long Errors { get; init; }

    public required long Warnings { get; init; }

    public required long Exceptions { get; init; }

    /// <summary>The first few of each kind of error line and exception.</summary>
    public required IReadOnlyList<Fault> Faults { get; init; }

    public required IReadOnlyDictionary<string, int> WarningKinds { get; init; }

    /// <summary>Frames run per station.</summary>
    public required IReadOnlyDictionary<Station, long> StationFrames { get; init; }

    /// <summary>Times the game was started (the first start and one after each quit or exception).</summary>
    public required int Starts { get; init; }

    /// <summary>Stays the soak sent the game to.</summary>
    public required int Stays { get; init; }

    /// <summary>Stays on a drive that the autopilot played before the random input took over.</summary>
    public required int AssistedStays { get; init; }

    /// <summary>How those drives ended when the stay was over (running: still undecided, or left by the input).</summary>
    public required IReadOnlyDictionary<Game.Autopilot.AutopilotOutcome, int> PilotOutcomes { get; init; }

    public required long TargetedClicks { get; init; }

    /// <summary>The things clicked, by scene and name.</summary>
    public required IReadOnlySet<string> Pressed { get; init; }

    /// <summary>Addresses the game asked the browser to open (none were opened).</summary>
    public required int AddressesOpened { get; init; }

    public required MemoryWatch Memory { get; init; }

    public required long ProcessPeakWorkingSetBytes { get; init; }

    public required TimeSpan Elapsed { get; init; }

    public bool Clean => Errors == 0 && Exceptions == 0;
}
