namespace CashRoute.Engine.Platform;

/// <summary>
/// The game the engine runs, as the player's machine knows it: the name its window and notices use and its
/// profile folder takes, the environment variable that moves that folder, and the log and lock files in it.
/// The other names follow from <see cref="Name"/> unless set, so a name of letters and digits suits best.
/// </summary>
/// <param name="Name">The game's name as the player sees it, and its profile folder's.</param>
public sealed record Product(string Name)
{
    /// <summary>The environment variable that overrides the data folder: the name in capitals, then <c>_DATA_DIR</c>.</summary>
    public string DataFolderVariable { get; init; } = $"{Name.ToUpperInvariant()}_DATA_DIR";

    /// <summary>The log file's name inside the data folder: the name in small letters, then <c>.log</c>.</summary>
    public string LogFileName { get; init; } = $"{Name.ToLowerInvariant()}.log";

    /// <summary>The file a running instance holds locked inside the data folder: the name in small letters, then <c>.lock</c>.</summary>
    public string LockFileName { get; init; } = $"{Name.ToLowerInvariant()}.lock";
}
