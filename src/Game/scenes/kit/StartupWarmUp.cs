using CashRoute.Engine.Assets;
using CashRoute.Game.Audio;
using CashRoute.Game.Scenes.Gameplay.City;
using Z;

namespace CashRoute.Game.Scenes.Kit;

/// <summary>
/// Starts making, on workers, the art and sound every run needs soon after it starts: the menu's emblem,
/// icons and stars, the city's textures, the reader of the game's settings asset and the synthesised sounds. Each is made once, whoever asks first,
/// so a scene that reaches for one before its worker is done only waits for that one.
/// </summary>
public static class StartupWarmUp
{
    private static readonly Action[] Makers =
    [
        () => _ = MenuEmblem.Shield,
        () => _ = MenuEmblem.Band,
        () => _ = MenuIcons.Coin,
        () => _ = MenuIcons.Clock,
        () => _ = MenuIcons.Heart,
        () => _ = MenuIcons.Tick,
        () => _ = MenuIcons.Padlock,
        () => _ = StarRow.GoldStar,
        () => _ = CitySkin.Asphalt,
        () => _ = ZSettingsJson.Reading,
    ];

    /// <summary>Starts the workers and returns at once; the task ends when everything is made.</summary>
    public static Task Begin() => Task.WhenAll([SynthClips.WarmUp(), .. Makers.Select(Task.Run)]);
}
