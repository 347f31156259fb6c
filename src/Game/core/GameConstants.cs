namespace CashRoute.Game.Core;

/// <summary>
/// Values shared by the whole run of a world, kept in its <see cref="GameState"/>. With no world running
/// on the thread a read gives the starting value and a write throws <see cref="InvalidOperationException"/>.
/// </summary>
public static class GameConstants
{
    internal const string DefaultKeyForLevel = "fz_game_level";
    internal const string DefaultRateUsUrl = "https://example.com/cashroute/rate";
    internal const int DefaultSelectedVehicle = 1;

    /// <summary>Settings key of the level number that picks the level timer's limit.</summary>
    public static string keyForLevel
    {
        get => GameState.Current?.KeyForLevel ?? DefaultKeyForLevel;
        set => GameState.ForWrite("GameConstants." + nameof(keyForLevel)).KeyForLevel = value;
    }

    /// <summary>The game's page in the store.</summary>
    public static string rateUsUrl
    {
        get => GameState.Current?.RateUsUrl ?? DefaultRateUsUrl;
        set => GameState.ForWrite("GameConstants." + nameof(rateUsUrl)).RateUsUrl = value;
    }

    public static int SelectedVehicle
    {
        get => GameState.Current?.SelectedVehicle ?? DefaultSelectedVehicle;
        set => GameState.ForWrite("GameConstants." + nameof(SelectedVehicle)).SelectedVehicle = value;
    }

    public static bool videoAdShown
    {
        get => GameState.Current?.VideoAdShown ?? false;
        set => GameState.ForWrite("GameConstants." + nameof(videoAdShown)).VideoAdShown = value;
    }

    public static float score
    {
        get => GameState.Current?.Score ?? 0f;
        set => GameState.ForWrite("GameConstants." + nameof(score)).Score = value;
    }

    public static float highscore
    {
        get => GameState.Current?.HighScore ?? 0f;
        set => GameState.ForWrite("GameConstants." + nameof(highscore)).HighScore = value;
    }

    public static bool splashAdShown
    {
        get => GameState.Current?.SplashAdShown ?? false;
        set => GameState.ForWrite("GameConstants." + nameof(splashAdShown)).SplashAdShown = value;
    }
}
