using CashRoute.Engine;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Platform;
using CashRoute.Game.Scenes;

namespace CashRoute;

/// <summary>
/// The profile, the world and the start scene of a window run, made on a worker while the window opens: the
/// window's opening is mostly the display's and the driver's time, so the two overlap.
/// </summary>
internal sealed class WorldInTheMaking
{
    private Profile? _profile;

    private WorldInTheMaking(LaunchOptions options, int start, Log log) => World = Task.Run(() => Make(options, start, log));

    /// <summary>The world, let go by the worker for the window's thread to take over.</summary>
    public Task<World> World { get; }

    /// <summary>Starts making the world for a run starting in scene <paramref name="start"/>.</summary>
    public static WorldInTheMaking Start(LaunchOptions options, int start, Log log) => new(options, start, log);

    /// <summary>Waits for the worker, even one that failed (its exception is on its way already), then closes the profile.</summary>
    public void Finish()
    {
        ((IAsyncResult)World).AsyncWaitHandle.WaitOne();
        _profile?.Dispose();
    }

    private World Make(LaunchOptions options, int start, Log log)
    {
        _profile = GameHost.OpenProfile(options, log);
        _ = SaveBurst.FromEnvironment(Environment.GetEnvironmentVariable(SaveBurst.Variable), headless: false, _profile.Settings, log);
        var world = new World(GameHost.WorldOptionsFor(_profile, log));
        GameScenes.Register(world.Scenes);
        if (options.Autoplay is null)
        {
            world.OpenSceneNow(start);
        }

        world.LetGo(); // the window's thread takes it over
        return world;
    }
}
