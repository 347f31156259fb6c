using System.Numerics;
using BenchmarkDotNet.Attributes;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Settings;
using CashRoute.Game.Scenes;
using CashRoute.Game.Scenes.Gameplay;
using CashRoute.Packages.VehiclePhysics;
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

    /// <summary>With the guard at the wheel and the van circling on part throttle (into whatever it meets), or parked.</summary>
    [Params(false, true)]
    public bool Driving { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var log = new Log();
        _settings = SettingsStore.InMemory(log);
        _runner = new HeadlessRunner(options: new WorldOptions { Log = log, Settings = _settings });
        var world = _runner.World;
        GameScenes.Register(world.Scenes);
        world.OpenSceneNow(SceneIndex.MainMenu);
        GameManager.Instance!.SelectedLevel = Level;
        world.OpenSceneNow(world.Scenes.IndexOf(GameplayScene.Name));
        _physics = PhysicsWorld.Of(world);
        _runner.StepSeconds(2f); // Settled: the van on its wheels, blocks resting.
        if (Driving && DriveSession.Of(world) is { } session)
        {
            session.Guard.Teleport(session.Vehicle.DoorZone.Transform.Position with { Y = 0f }, Vector3.UnitX);
            _runner.StepUntil(() => session.HandOver.IsDriving, 60);
            session.Vehicle.Drive.ScriptedInput = new DriveInput(0.6f, 0f, 0.35f, false);
            _runner.StepSeconds(2f);
        }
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
