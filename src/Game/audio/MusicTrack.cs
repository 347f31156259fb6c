namespace CashRoute.Game.Audio;

/// <summary>Which tune a scene plays.</summary>
public enum MusicTrack
{
    /// <summary>The scene keeps whatever was playing, or plays its own.</summary>
    None,

    /// <summary>The calm menu loop.</summary>
    Menu,

    /// <summary>The driving groove, on the road.</summary>
    Driving,
}
