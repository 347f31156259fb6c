using System.Collections;
using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Routines;
using Z;

namespace CashRoute.Game.Audio;

/// <summary>Starts the scene's music once the frame it appears in is over, when the music voice exists.</summary>
public class BackGroundAudioHelper : Component
{
    public SoundClip _PlayOnStart = null!;

    protected override void OnEnabled() => StartRoutine(play());

    private IEnumerator play()
    {
        yield return Wait.FrameEnd;
        ZAudioManager.Instance!.PlayMusic(_PlayOnStart);
    }
}
