using CashRoute.Engine;
using CashRoute.Engine.UI;
using CashRoute.Game.Levels;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>
/// Says on the fail dialog why the drive ended: the clock ran out (it had a limit and counted it down), or else
/// the vehicle was wrecked. A clock that never started has no limit yet and so never reads as run out.
/// </summary>
public sealed class FailReason : Component
{
    public const string TimeOut = "Time is up";
    public const string Destroyed = "Vehicle destroyed";

    public Text Reason { get; set; } = null!;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        var clock = World.FindFirst<GameTime>();
        Reason.Content = clock is not null && clock.levelTime > 0f && clock.levelTimeRemaining <= 0f ? TimeOut : Destroyed;
    }
}
