using System.Globalization;
using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Levels;
using Z;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>
/// Pays a won level's coins into the progress store the first time its dialog shows, and says how many:
/// 100 a level number and 2 for each whole second left on the clock. Shown again, it pays nothing more.
/// </summary>
public sealed class LevelReward : Component
{
    public const int PerLevel = 100;
    public const int PerSecondLeft = 2;

    /// <summary>The level won, fixed when the dialog is built (the store's selected level moves on at a win).</summary>
    public int Level { get; set; }

    /// <summary>Where the amount is written; optional.</summary>
    public Text? Earned { get; set; }

    /// <summary>The coins paid; 0 until the dialog first shows.</summary>
    public int Paid { get; private set; }

    public bool HasPaid { get; private set; }

    /// <summary>What the level pays with <paramref name="secondsLeft"/> on the clock.</summary>
    public static int For(int level, float secondsLeft) =>
        (PerLevel * level) + (PerSecondLeft * (int)MathF.Max(0f, float.IsFinite(secondsLeft) ? secondsLeft : 0f));

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (!HasPaid)
        {
            HasPaid = true;
            var left = World.FindFirst<GameTime>()?.levelTimeRemaining ?? 0f;
            Paid = For(Level, left);
            GameManager.Instance!.Coins += Paid;
        }

        if (Earned.IsAlive())
        {
            Earned.Content = "Coins earned: " + Paid.ToString(CultureInfo.InvariantCulture);
        }
    }
}
