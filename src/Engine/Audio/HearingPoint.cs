namespace CashRoute.Engine.Audio;

/// <summary>
/// The ears of the scene, usually on the camera: distances of 3D sounds are measured from it. Without an
/// enabled hearing point 2D sounds still play and fully 3D ones are silent. The hearing point's volume and pause apply
/// to the world running on this thread.
/// </summary>
public sealed class HearingPoint : Component
{
    /// <summary>Volume over all sound, 0..1, of the current world.</summary>
    public static float Volume
    {
        get => World.Current?.GetSystem<AudioSystem>()?.Volume ?? 1f;
        set => CurrentSystem.Volume = value;
    }

    /// <summary>Pauses or resumes all sound of the current world.</summary>
    public static bool Pause
    {
        get => World.Current?.GetSystem<AudioSystem>()?.Paused ?? false;
        set => CurrentSystem.Paused = value;
    }

    private static AudioSystem CurrentSystem =>
        AudioSystem.Of(World.Current ?? throw new InvalidOperationException("No world is running on this thread."));

    /// <summary>Starts hearing for the world: 3D sounds are measured from here while enabled.</summary>
    protected internal override void OnEnabled() => AudioSystem.Of(World).AddHearingPoint(this);

    /// <summary>Stops hearing for the world; with no hearing point left, fully 3D sounds fall silent.</summary>
    protected internal override void OnDisabled() => World.GetSystem<AudioSystem>()?.RemoveHearingPoint(this);
}
