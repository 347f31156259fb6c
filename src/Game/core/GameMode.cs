namespace CashRoute.Game.Core;

/// <summary>The kind of drive chosen on the mode screen.</summary>
public enum GameMode
{
    free_mode = 0,
    score_mode = 1,
    night_mode = 2,
    day_mode = 3,
}
