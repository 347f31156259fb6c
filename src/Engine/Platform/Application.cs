namespace CashRoute.Engine;

/// <summary>
/// The application: quitting (quit hooks, the settings store committed, everything torn down),
/// and the services the game reaches through the engine.
/// </summary>
public sealed partial class Application
{
    private readonly World _world;
    private bool _shutDown;

    // Set from signal handlers and other threads, read by the frame loop.
    private volatile bool _quitRequested;

    internal Application(World world, WorldOptions options)
    {
        _world = world;
        InitServices(options);
    }

    /// <summary>True once <see cref="Quit"/> was asked; the host ends the run after the current frame.</summary>
    public bool QuitRequested => _quitRequested;

    /// <summary>True from the moment the quit hooks start running.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Asks the application to quit at the end of the current frame; safe to call from any thread.</summary>
    public void Quit() => _quitRequested = true;

    /// <summary>Runs the quit hooks, commits the settings store and tears every scene down; runs once.</summary>
    internal void Shutdown()
    {
        if (_shutDown)
        {
            return;
        }

        _shutDown = true;
        IsQuitting = true;
        _world.Lifecycle.RunQuitHooks(_world.AllRoots());
        CommitSettings();
        foreach (var root in _world.AllRoots().ToList())
        {
            _world.Lifecycle.Destroy(root);
        }

        _world.Lifecycle.FinishPendingDestroys();
        CommitSettings();
        DisposeServices();
    }
}
