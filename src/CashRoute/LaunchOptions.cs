namespace CashRoute;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    /// <summary>Run without a window.</summary>
    public bool Headless { get; init; }

    /// <summary>Stop after this many frames; run until quit when unset.</summary>
    public int? Frames { get; init; }

    /// <summary>Where the profile (settings and log) lives, overriding the environment and the default.</summary>
    public string? DataDir { get; init; }

    /// <summary>The scene to start in, by name; the first scene when unset.</summary>
    public string? Scene { get; init; }

    /// <summary>Where to write a screenshot of the last frame.</summary>
    public string? Screenshot { get; init; }

    /// <summary>The level the autopilot plays; a normal start when unset.</summary>
    public int? Autoplay { get; init; }
}
