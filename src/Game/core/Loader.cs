using CashRoute.Engine;

namespace Z;

/// <summary>Makes the progress store and then the audio manager as soon as its scene starts.</summary>
public class Loader : Component
{
    protected override void OnCreated()
    {
        GameManager.Create();
        ZAudioManager.Create();
    }
}
