using CashRoute.Engine;

namespace CashRoute.Game.Scenes.Gameplay.Hud;

/// <summary>Takes its object off the screen a while after it is shown, in game time: a briefing card, read once, that the goal line carries on from.</summary>
public sealed class ShowFor : Component
{
    private double _shownAt;

    /// <summary>Seconds of game time on the screen.</summary>
    public float Seconds { get; set; } = 12f;

    protected override void OnEnabled() => _shownAt = Clock.ElapsedPrecise;

    protected override void OnFrame()
    {
        if (Clock.ElapsedPrecise - _shownAt >= Seconds)
        {
            SceneObject.Deactivate();
        }
    }
}
