using CashRoute.Engine;
using CashRoute.Game.Levels;
using CashRoute.Game.Vehicles;

namespace Z;

/// <summary>Fails the drive when the player's health is used up; its restore brings play back.</summary>
public class HealthManager : Component
{
    public GamePlayManager _GamePlayManager = null!;
    public Health _PlayerHealth = null!;

    public void CheckPlayerHealth()
    {
        if (_PlayerHealth.getHealth() <= 0f)
        {
            _GamePlayManager.GameOver(GameOverState.Fail);
        }
    }

    /// <summary>Full health and play resumed; the failure dialog stays for the scene to hide.</summary>
    public void ResetHealth()
    {
        _PlayerHealth.ResetHealth();
        _GamePlayManager.PauseGamePlay = false;
    }

    protected override void OnEnabled() => _PlayerHealth.HealthChangeEvent += CheckPlayerHealth;

    protected override void OnDisabled() => _PlayerHealth.HealthChangeEvent -= CheckPlayerHealth;
}
