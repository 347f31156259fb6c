using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Levels;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>Says on the fail dialog why the drive ended: the clock ran out, or else the vehicle was wrecked.</summary>
public sealed class FailReason : Component
{
    public const string TimeOut = "Time is up";
    public const string Destroyed = "Vehicle destroyed";

    public Text Reason { get; set; } = null!;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        var clock = World.FindFirst<GameTime>();
        Reason.Content = clock is not null && clock.levelTimeRemaining <= 0f ? TimeOut : Destroyed;
    }
}
