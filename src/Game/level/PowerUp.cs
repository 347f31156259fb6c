/*
 * Turns a trigger contact into a reward chosen by the tag of the object touched. Each matching
 * branch applies its effect and sound, raises the pickup event that RunScore listens to for
 * points, and destroys the object last. A contact with none of the three tags changes nothing.
 */
using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Vehicles;
using Z;

namespace CashRoute.Game.Levels;

/// <summary>Collects the pickups the player's vehicle drives through: health, a coin or a full timer.</summary>
public class PowerUp : Component
{
    public SoundClip _HealthSound = null!;
    public SoundClip _CoinSound = null!;
    public SoundClip _TimeSound = null!;
    public GameTime _GameTime = null!;
    public ParticleEffect? _healthParticle;
    public Health _PlayerHealth = null!;

    /// <summary>Raised with each pickup collected, before it is destroyed.</summary>
    public event Action<SceneObject>? PickedUp;

    protected override void OnTriggerEntered(Collider other)
    {
        var pickup = other.SceneObject;
        if (pickup.HasTag("Health"))
        {
            ZAudioManager.Instance!.PlaySound(_HealthSound);
            // The effect is optional: without a live one the health is still given.
            if (_healthParticle.IsAlive())
            {
                _healthParticle.Play(true);
            }

            _PlayerHealth.increaseHealth(20f);
            PickedUp?.Invoke(pickup);
            Destroy(pickup);
        }

        if (pickup.HasTag("Coin"))
        {
            var store = GameManager.Instance!;
            store.Coins += 1;
            ZAudioManager.Instance!.PlaySound(_CoinSound);
            PickedUp?.Invoke(pickup);
            Destroy(pickup);
        }

        if (pickup.HasTag("Time"))
        {
            // Refills rather than adds: with a levelTime of 60 and 12 left, the remaining time
            // becomes 60, not 72.
            _GameTime.levelTimeRemaining = _GameTime.levelTime;
            ZAudioManager.Instance!.PlaySound(_TimeSound);
            PickedUp?.Invoke(pickup);
            Destroy(pickup);
        }
    }
}
