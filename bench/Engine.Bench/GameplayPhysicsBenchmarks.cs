using BenchmarkDotNet.Attributes;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Settings;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Gameplay;
using Z;

namespace CashRoute.Engine.Bench;

/// <summary>One physics step of the real gameplay scene (the city, the level's bodies and triggers, the van) at a level's start.</summary>
[MemoryDiagnoser]
public class GameplayPhysicsBenchmarks
{
    private HeadlessRunner _runner = null!;
    private SettingsStore _settings = null!;
    private PhysicsWorld _physics = null!;

    [Params(1, 3, 9)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var log = new Log();
        _settings = SettingsStore.InMemory(log);
        _runner = new HeadlessRunner(options: new WorldOptions { Log = log, Settings = _settings });
        var world = _runner.World;
        GameScenes.Register(world.Scenes);
        world.LoadSceneNow(SceneIndex.MainMenu);
        GameManager.Instance!.SelectedLevel = Level;
        world.LoadSceneNow(world.Scenes.IndexOf(GameplayScene.Name));
        _physics = PhysicsWorld.Of(world);
        _runner.StepSeconds(2f); // Settled: the van on its wheels, blocks resting.
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runner.Dispose();
        _settings.Dispose();
    }

    [Benchmark]
    public void Step() => _physics.Step(1f / 60f);
}
