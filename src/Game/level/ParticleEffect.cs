using CashRoute.Engine;

namespace CashRoute.Game.Levels;

/// <summary>
/// The play state of a particle effect. The engine has no particle system, so the game keeps the state
/// it asks for (play with the child effects, stop) where a renderer can pick it up.
/// </summary>
public class ParticleEffect : Component
{
    public bool IsPlaying { get; private set; }

    /// <summary>Plays this effect and, when asked, every effect below it, inactive ones too.</summary>
    public void Play(bool withChildren = true) => Set(true, withChildren);

    public void Stop(bool withChildren = true) => Set(false, withChildren);

    private void Set(bool playing, bool withChildren)
    {
        IsPlaying = playing;
        if (!withChildren)
        {
            return;
        }

        foreach (var effect in SceneObject.GetComponentsInChildren<ParticleEffect>(includeInactive: true))
        {
            effect.IsPlaying = playing;
        }
    }
}
