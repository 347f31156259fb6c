using CashRoute.Engine;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.Settings;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Showroom;
using CashRoute.Game.Vehicles;

namespace CashRoute.Game.Tests.Scenes.Showroom;

/// <summary>
/// The game's scenes registered in a headless world and the showroom loaded, on a settings store in memory or on a
/// file (a second run on the same file after disposing the first is the game started again).
/// </summary>
public sealed class ShowroomRun : IDisposable
{
    public ShowroomRun(string? file = null, Action<SettingsStore>? stored = null)
    {
        var log = new Log();
        log.Attach(LogLines);
        Settings = file is null ? SettingsStore.InMemory(log) : SettingsStore.Open(file, log);
        stored?.Invoke(Settings);
        Runner = new HeadlessRunner(options: new WorldOptions { Log = log, Settings = Settings });
        GameScenes.Register(World.Scenes);
        World.OpenSceneNow(World.Scenes.IndexOf(ShowroomScene.Name));
        Selection = World.FindFirst<VehicleSelection>()!;
    }

    public HeadlessRunner Runner { get; }

    public World World => Runner.World;

    public SettingsStore Settings { get; }

    public MemoryLogSink LogLines { get; } = new();

    public VehicleSelection Selection { get; }

    /// <summary>The badge and its price both show.</summary>
    public bool BadgeShows => Selection.lockImage.IsActiveSelf && Selection.lockPriceText.SceneObject.IsActiveSelf;

    /// <summary>Which models are shown, in order.</summary>
    public bool[] Shown
    {
        get
        {
            var models = Selection.Models;
            return [.. Enumerable.Range(0, models.ChildCount).Select(i => models.ChildAt(i).SceneObject.IsActiveSelf)];
        }
    }

    public int StoredPrice(int id) => Settings.GetInt("key_item_" + id, -1);

    public void Step(int frames = 1) => Runner.Step(frames);

    public void Dispose()
    {
        Runner.Dispose();
        Settings.Dispose();
    }
}
