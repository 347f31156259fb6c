using CashRoute.Engine;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Platform;
using CashRoute.Engine.Settings;
using CashRoute.Game.Audio;
using CashRoute.Game.Scenes.Gameplay.City;
using CashRoute.Game.Scenes.Kit.Menus;
using Z;

namespace CashRoute.Game.Scenes.Kit.Startup;

/// <summary>
/// Starts, on workers, what every run needs soon after it starts: the menu's emblem, icons and stars, the city's
/// textures, the reader of the game's settings asset and the synthesised sounds (each made once, whoever asks
/// first, so a scene that reaches for one before its worker is done only waits for that one), and the physics
/// engine's one-time set-up.
/// </summary>
public static class StartupWarmUp
{
    private static readonly Action[] Makers =
    [
        () => _ = MenuEmblem.Shield,
        () => _ = MenuEmblem.Band,
        () => _ = MenuIcons.Coin,
        () => _ = MenuIcons.Clock,
        () => _ = MenuIcons.Heart,
        () => _ = MenuIcons.Tick,
        () => _ = MenuIcons.Padlock,
        () => _ = StarRow.GoldStar,
        () => _ = CitySkin.Asphalt,
        () => _ = ZSettingsJson.Reading,
        WarmPhysics,
    ];

    /// <summary>Starts the workers and returns at once; the task ends when everything is made.</summary>
    // Each on a thread of its own, lowered below the window's and the world's so that it takes no processor from
    // them while they are busy, and ended with its work: a lowered thread cannot be raised again, so the pool's
    // threads, which the frames use later, are left as they are.
    public static Task Begin() => Task.WhenAll([SynthClips.WarmUp(), .. Makers.Select(make => WorkerPriority.RunLowered("Start-up maker", make))]);

    // The process's first physics world and collider cost about 10 ms of one-time set-up in the physics engine
    // and ours; a throwaway world pays it here, so the menu's city does not pay it in the middle of its build.
    private static void WarmPhysics()
    {
        using var world = new World(new WorldOptions { Log = new Log() });
        new SceneObject(world, "Warm-up").AddComponent<BoxCollider>();
    }
}
