namespace CashRoute.Game.Core;

public sealed partial class GameState
{
    /// <summary>This world's <c>GameConstants.keyForLevel</c>.</summary>
    public string KeyForLevel { get; set; } = GameConstants.DefaultKeyForLevel;

    /// <summary>This world's <c>GameConstants.rateUsUrl</c>.</summary>
    public string RateUsUrl { get; set; } = GameConstants.DefaultRateUsUrl;

    /// <summary>This world's <c>GameConstants.SelectedVehicle</c>.</summary>
    public int SelectedVehicle { get; set; } = GameConstants.DefaultSelectedVehicle;

    /// <summary>This world's <c>GameConstants.videoAdShown</c>.</summary>
    public bool VideoAdShown { get; set; }

    /// <summary>This world's <c>GameConstants.score</c>.</summary>
    public float Score { get; set; }

    /// <summary>This world's <c>GameConstants.highscore</c>.</summary>
    public float HighScore { get; set; }

    /// <summary>This world's <c>GameConstants.splashAdShown</c>.</summary>
    public bool SplashAdShown { get; set; }

    /// <summary>This world's <c>CheckPointCounter.score</c>, shared by its score labels.</summary>
    public int CheckPointScore { get; set; }
}
