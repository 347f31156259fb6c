namespace CashRoute.Soak;

/// <summary>What a soak run does.</summary>
internal sealed record SoakOptions
{
    /// <summary>Frames to run in all.</summary>
    public long Frames { get; init; } = 100_000;

    /// <summary>Seeds every random choice: the input and the order of the stations.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Frames at each station before the soak sends the game on to the next.</summary>
    public int Stay { get; init; } = 2_000;

    /// <summary>Only this scene's stations, or all of them when null.</summary>
    public string? Only { get; init; }

    /// <summary>The profile folder; a fresh one, removed afterwards, when null.</summary>
    public string? DataDir { get; init; }

    /// <summary>The command that runs these options up to and including <paramref name="frame"/>.</summary>
    public string ReproduceUpTo(long frame)
    {
        var command = $"dotnet run -c Release --project tools/Soak -- --seed {Seed} --frames {frame + 1}";
        if (Stay != new SoakOptions().Stay)
        {
            command += $" --stay {Stay}";
        }

        return Only is null ? command : command + $" --only {Only}";
    }
}
