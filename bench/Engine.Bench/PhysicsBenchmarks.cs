using BenchmarkDotNet.Attributes;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.Physics;

namespace CashRoute.Engine.Bench;

/// <summary>
/// One physics step of the bench city (<see cref="PhysicsBenchCity"/>), through bare Jitter2 (the baseline)
/// and through the engine's physics on the same bodies, so the ratio is what the engine adds around Jitter2:
/// pushing and pulling transforms, trigger bookkeeping and contact hooks. Each contender's script drives
/// the moving crates before its step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const float Dt = 1f / 60f;
    private const int SettleSteps = 180;

    private BareJitterCity _bare = null!;
    private HeadlessRunner _runner = null!;
    private PhysicsWorld _physics = null!;
    private readonly List<PhysicsBody> _moving = [];

    /// <summary>Static colliders: the ground, blocks and kerbs.</summary>
    [Params(300, 1000)]
    public int Statics { get; set; }

    /// <summary>Crates stacked in a street, asleep once settled.</summary>
    [Params(10)]
    public int RestingCrates { get; set; }

    /// <summary>Crates a script drives round the central square, through the triggers there.</summary>
    [Params(0, 10)]
    public int MovingCrates { get; set; }

    /// <summary>Static trigger volumes, half on the moving crates' circle.</summary>
    [Params(50)]
    public int Triggers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var city = new PhysicsBenchCity(Statics, RestingCrates, MovingCrates, Triggers);
        _bare = new BareJitterCity(city, Dt);
        _runner = new HeadlessRunner(options: new WorldOptions { Log = new Log() });
        var world = _runner.World;
        var index = world.Scenes.Register("city", _ => BuildEngineCity(world, city));
        world.OpenSceneNow(index);
        _physics = PhysicsWorld.Of(world);
        for (var i = 0; i < SettleSteps; i++) // The stacks settle and fall asleep; the driven crates get up to speed.
        {
            Bare();
            Engine();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runner.Dispose();
        _bare.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void Bare() => _bare.Step(Dt);

    [Benchmark]
    public void Engine()
    {
        foreach (var crate in _moving)
        {
            crate.Velocity = PhysicsBenchCity.DriveVelocity(crate.Transform.Position, crate.Velocity);
        }

        _physics.Step(Dt);
    }

    private void BuildEngineCity(World world, PhysicsBenchCity city)
    {
        var n = 0;
        foreach (var box in city.Statics)
        {
            Box(world, $"Static{n++}", box);
        }

        foreach (var position in city.RestingCrates)
        {
            Crate(world, $"Crate{n++}", position);
        }

        _moving.Clear();
        foreach (var position in city.MovingCrates)
        {
            _moving.Add(Crate(world, $"Driven{n++}", position));
        }

        foreach (var box in city.Triggers)
        {
            Box(world, $"Trigger{n++}", box).IsTrigger = true;
        }
    }

    private static PhysicsBody Crate(World world, string name, System.Numerics.Vector3 position)
    {
        var body = Box(world, name, new BenchBox(position, System.Numerics.Vector3.One)).SceneObject.AddComponent<PhysicsBody>();
        body.Mass = PhysicsBenchCity.CrateMass;
        return body;
    }

    private static BoxCollider Box(World world, string name, BenchBox box)
    {
        var obj = new SceneObject(world, name);
        obj.Transform.Position = box.Position;
        var collider = obj.AddComponent<BoxCollider>();
        collider.Size = box.Size;
        return collider;
    }
}
