using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Rendering;
using CashRoute.Engine.Scenes;
using CashRoute.Engine.Settings;
using CashRoute.Game.Tests.Support;
using Z;

namespace CashRoute.Game.Tests.Audio;

/// <summary>A world with the audio manager made at start-up, as a loader does, and helpers to load scenes into it.</summary>
public sealed class AudioScenes : IDisposable
{
    public AudioScenes(Action<SettingsStore>? stored = null)
    {
        Game = new GameWorld(stored);
        Manager = ZAudioManager.Create()!;
    }

    public GameWorld Game { get; }

    public World World => Game.World;

    public ZAudioManager Manager { get; }

    /// <summary>The looping music voice on the manager's own object.</summary>
    public Speaker? Music => Manager.GetComponent<Speaker>();

    public AudioSystem Sound => AudioSystem.Of(World);

    public static SoundClip Clip(string name) => new(name, 8000, 1, new float[16000]);

    /// <summary>Loads a scene holding a camera, plus whatever <paramref name="more"/> adds.</summary>
    public Camera LoadWithCamera(string name, Action<Scene>? more = null)
    {
        Camera camera = null!;
        Game.OpenScene(name, s =>
        {
            camera = new SceneObject(s.World, "Main Camera").AddComponent<Camera>();
            more?.Invoke(s);
        });
        return camera;
    }

    /// <summary>The sound voice the manager put on the listener's object at the last scene load.</summary>
    public Speaker SoundVoice() => World.FindFirst<HearingPoint>()!.SceneObject.GetComponents<Speaker>()[^1];

    public void Dispose() => Game.Dispose();
}
