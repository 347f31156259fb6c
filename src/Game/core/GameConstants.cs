namespace CashRoute.Game.Core;

/// <summary>Values shared by the whole run.</summary>
public static class GameConstants
{
    /// <summary>Settings key of the level number that picks the level timer's limit.</summary>
    public static string keyForLevel = "fz_game_level";

    /// <summary>The game's page in the store.</summary>
    public static string rateUsUrl = "https://example.com/cashroute/rate";

    public static int SelectedVehicle = 1;

    public static bool videoAdShown;

    public static float score;

    public static float highscore;

    public static bool splashAdShown;
}
