using CashRoute.Engine;
using CashRoute.Engine.Assets;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.Scenes;
using CashRoute.Engine.Settings;

namespace CashRoute.Game.Tests.Support;

/// <summary>
/// A headless world at 60 frames a second with its log in memory and a settings store the test may fill
/// first (or a store of the test's own, which the world then owns), and data assets from the test's own folder when
/// one is given (else the game's shipped ones). The game's singletons and notifications belong to the world, so each
/// one starts empty.
/// </summary>
public sealed class GameWorld : IDisposable
{
    public GameWorld(Action<SettingsStore>? stored = null, SettingsStore? settings = null, string? assetsFolder = null)
    {
        var log = new Log();
        log.Attach(LogLines);
        Settings = settings ?? SettingsStore.InMemory(log);
        stored?.Invoke(Settings);
        var assets = assetsFolder is null ? null : new DataAssets(assetsFolder, log);
        Runner = new HeadlessRunner(options: new WorldOptions { Log = log, Settings = Settings, Assets = assets });
    }

    public HeadlessRunner Runner { get; }

    public World World => Runner.World;

    public SettingsStore Settings { get; }

    public MemoryLogSink LogLines { get; } = new();

    public IEnumerable<string> Errors => LogLines.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Step(int frames = 1) => Runner.Step(frames);

    /// <summary>Registers a scene at the next build index and answers the index.</summary>
    public int AddScene(string name, Action<Scene> build) => World.Scenes.Register(name, build);

    /// <summary>Registers a scene and loads it now.</summary>
    public void OpenScene(string name, Action<Scene> build) => World.OpenSceneNow(AddScene(name, build));

    public SceneObject Object(string name, SceneObject? parent = null, bool active = true) => new(World, name, parent?.Transform, active);

    public void Dispose()
    {
        Runner.Dispose();
        Settings.Dispose();
    }
}
