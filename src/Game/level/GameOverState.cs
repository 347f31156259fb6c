namespace CashRoute.Game.Levels;

/// <summary>How a drive ended.</summary>
public enum GameOverState
{
    Success = 0,
    Fail = 1,
}
