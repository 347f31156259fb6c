using CashRoute.Engine.Audio;
using CashRoute.Game.Scenes.Gameplay;
using CashRoute.Game.Scenes.LevelSelection;
using CashRoute.Game.Scenes.MainMenu;
using CashRoute.Game.Scenes.Sandbox;
using CashRoute.Game.Scenes.Showroom;

namespace CashRoute.Game.Audio;

/// <summary>The music each scene plays: the menu loop across the menus, the driving groove on the road.</summary>
public static class SceneMusic
{
    /// <summary>The track for a scene by its name; <see cref="MusicTrack.None"/> for scenes that bring their own or none.</summary>
    public static MusicTrack For(string sceneName) => sceneName switch
    {
        MainMenuScene.Name or ShowroomScene.Name or LevelSelectionScene.Name => MusicTrack.Menu,
        GameplayScene.Name or SandboxScene.Name => MusicTrack.Driving,
        _ => MusicTrack.None,
    };

    /// <summary>The clip of a track, or null for none.</summary>
    public static SoundClip? Clip(MusicTrack track) => track switch
    {
        MusicTrack.Menu => SynthClips.MenuMusic,
        MusicTrack.Driving => SynthClips.Music,
        _ => null,
    };
}
