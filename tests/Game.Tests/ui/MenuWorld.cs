using CashRoute.Engine;
using CashRoute.Engine.Assets;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.Platform;
using CashRoute.Engine.Scenes;
using CashRoute.Engine.Settings;

namespace CashRoute.Game.Tests.UI;

/// <summary>
/// A headless world for the menus: an in-memory store the test may fill first, a launcher that records what would
/// be opened instead of starting it, data assets from a folder of the test's own (the game's shipped assets
/// when none is given), and the build order as four empty scenes plus "diagnostics", each recording the time
/// scale it was loaded at.
/// </summary>
public sealed class MenuWorld : IDisposable
{
    public const string DiagnosticsName = "diagnostics";

    public MenuWorld(Action<SettingsStore>? stored = null, string? assetsFolder = null)
    {
        var log = new Log();
        log.Attach(LogLines);
        Settings = SettingsStore.InMemory(log);
        stored?.Invoke(Settings);
        var assets = assetsFolder is null ? null : new DataAssets(assetsFolder, log);
        Runner = new HeadlessRunner(options: new WorldOptions { Log = log, Settings = Settings, Assets = assets, Launcher = Launcher });
        foreach (var name in new[] { "0 main menu", "1 showroom", "2 levels", "3 gameplay", DiagnosticsName })
        {
            World.Scenes.Register(name, s => LoadedAtTimeScale = s.World.Clock.Speed);
        }
    }

    public HeadlessRunner Runner { get; }

    public World World => Runner.World;

    public SettingsStore Settings { get; }

    public MemoryLogSink LogLines { get; } = new();

    public RecordingLauncher Launcher { get; } = new();

    /// <summary>The time scale when the last scene load was carried out; null before any.</summary>
    public float? LoadedAtTimeScale { get; private set; }

    /// <summary>The build index of the scene loaded now (−1 before any load).</summary>
    public int SceneIndex => World.Scenes.Current.Index;

    public void Step(int frames = 1) => Runner.Step(frames);

    public SceneObject Object(string name, SceneObject? parent = null, bool active = true) => new(World, name, parent?.Transform, active);

    public void Dispose()
    {
        Runner.Dispose();
        Settings.Dispose();
    }

    /// <summary>Records each start instead of running it.</summary>
    public sealed class RecordingLauncher : IProcessLauncher
    {
        public List<(string FileName, IReadOnlyList<string> Arguments)> Started { get; } = [];

        public void Start(string fileName, IReadOnlyList<string> arguments) => Started.Add((fileName, [.. arguments]));
    }
}
