namespace CashRoute.Engine.Rendering;

/// <summary>
/// The play state of a particle effect: play (with the effects below it) and stop. It keeps only the
/// state for now; the drawing of particles will read it.
/// </summary>
public class ParticleEffect : Component
{
    /// <summary>True between <see cref="Play"/> and <see cref="Stop"/>.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Plays this effect and, when asked, every effect below it, inactive ones too.</summary>
    public void Play(bool withChildren = true) => Set(true, withChildren);

    /// <summary>Stops this effect and, when asked, every effect below it, inactive ones too.</summary>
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
