namespace CashRoute.Engine.Settings;

/// <summary>
/// Whether this run's progress reaches the disk, and what the player should be told about it: one line in plain
/// words, or null when there is nothing to say.
/// </summary>
public sealed record ProfileState(bool Kept, string? Notice)
{
    /// <summary>Saving as it should; nothing to tell.</summary>
    public static readonly ProfileState Saving = new(true, null);

    /// <summary>A store kept in memory on purpose (tests, unattended runs); nothing to tell.</summary>
    public static readonly ProfileState InMemory = new(false, null);

    /// <summary>Another instance of the game called <paramref name="productName"/> holds the profile.</summary>
    public static ProfileState InUse(string productName) =>
        NotKept($"Another {productName} is using your profile: progress from this run will not be saved.");

    /// <summary>The profile folder of the game called <paramref name="productName"/> could not be made or locked.</summary>
    public static ProfileState Unlocked(string productName) =>
        NotKept($"{productName} cannot lock your profile folder: progress from this run will not be saved. Check the folder, then restart.");

    /// <summary>The file could not be written at start, but its saved progress was read.</summary>
    public static readonly ProfileState ReadOnly = NotKept("Your profile cannot be written (a read-only folder or a full disk): progress is shown, but this run's will not be saved.");

    /// <summary>The file could be neither written nor read.</summary>
    public static readonly ProfileState Unreadable = NotKept("Your profile can be neither read nor written: this run starts afresh and will not be saved.");

    /// <summary>Saves that worked at start now fail.</summary>
    public static readonly ProfileState SavesFailing = NotKept("Progress can no longer be saved (is the disk full?): it is kept until you quit, and saved again once there is room.");

    /// <summary>The settings file is a pipe, a device or far too big: it is left alone.</summary>
    public static ProfileState Refused(string fileName) =>
        NotKept($"Your profile's {fileName} is not a settings file: it is left as it is and progress from this run will not be saved. Move it away, then restart.");

    /// <summary>A damaged file was moved aside and the profile started afresh; this run is saved when <paramref name="kept"/>.</summary>
    public static ProfileState StartedAfresh(string movedTo, bool kept) =>
        new(kept, $"Your saved progress was damaged: it was moved to {Path.GetFileName(movedTo)} and the game started afresh"
            + (kept ? "." : ", but cannot save this run."));

    private static ProfileState NotKept(string notice) => new(false, notice);
}
