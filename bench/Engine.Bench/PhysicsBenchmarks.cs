using System.Numerics;
using BenchmarkDotNet.Attributes;
using CashRoute.Engine.Diagnostics;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.Physics;

namespace CashRoute.Engine.Bench;

/// <summary>
/// One physics step of a city-sized scene: 300 static boxes (blocks and kerbs), a van on four wheel
/// colliders circling the streets, 10 dynamic crates and 50 trigger volumes, some on the van's path.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private HeadlessRunner _runner = null!;
    private PhysicsWorld _physics = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runner = new HeadlessRunner(options: new WorldOptions { Log = new Log() });
        var world = _runner.World;
        var index = world.Scenes.Register("city", _ => BuildCity(world));
        world.LoadSceneNow(index);
        _physics = PhysicsWorld.Of(world);
        _runner.StepSeconds(3f); // Let the crates land and the van settle into its circle.
    }

    [GlobalCleanup]
    public void Cleanup() => _runner.Dispose();

    [Benchmark]
    public void Step() => _physics.Step(1f / 60f);

    private static void BuildCity(World world)
    {
        Box(world, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
        for (var i = 0; i < 299; i++)
        {
            var x = ((i % 20) - 9.5f) * 18f;
            var z = ((i / 20) - 7f) * 18f;
            if (MathF.Abs(x) < 30f && MathF.Abs(z) < 30f)
            {
                Box(world, $"Kerb{i}", new Vector3(x, 0.075f, z), new Vector3(8f, 0.15f, 0.4f)); // The van's square stays open.
            }
            else
            {
                Box(world, $"Block{i}", new Vector3(x, 6f, z), new Vector3(10f, 12f, 10f));
            }
        }

        for (var i = 0; i < 10; i++)
        {
            var crate = Box(world, $"Crate{i}", new Vector3(40f + (i % 2 * 1.2f), 0.6f + (i / 2 * 1.1f), 40f), Vector3.One);
            crate.AddComponent<PhysicsBody>().Mass = 30f;
        }

        for (var i = 0; i < 50; i++)
        {
            var angle = i * (2f * MathF.PI / 50f);
            var radius = i % 2 == 0 ? 13.5f : 60f + (i * 2f); // Half on the van's circle, half out in the city.
            var trigger = Box(world, $"Pickup{i}", new Vector3(radius * MathF.Cos(angle), 1f, radius * MathF.Sin(angle)), new Vector3(2f, 2f, 2f));
            trigger.GetComponent<BoxCollider>()!.IsTrigger = true;
        }

        var van = Box(world, "Van", new Vector3(12f, 1f, 0f), new Vector3(1.8f, 1.6f, 4.4f));
        van.GetComponent<BoxCollider>()!.Center = new Vector3(0f, 0.5f, 0f);
        var body = van.AddComponent<PhysicsBody>();
        body.Mass = 1500f;
        body.CenterOfMass = new Vector3(0f, -0.2f, 0f); // Low, as a game would set it, so the van corners without rolling.
        body.LinearDamping = 0.3f; // Stands in for air drag: the van settles at a steady speed.
        var corners = new[] { new Vector3(-0.8f, -0.3f, -1.5f), new Vector3(0.8f, -0.3f, -1.5f), new Vector3(-0.8f, -0.3f, 1.5f), new Vector3(0.8f, -0.3f, 1.5f) };
        for (var i = 0; i < corners.Length; i++)
        {
            var wheelObject = new SceneObject(world, $"Wheel{i}", van.Transform);
            wheelObject.Transform.LocalPosition = corners[i];
            var wheel = wheelObject.AddComponent<WheelCollider>();
            wheel.Radius = 0.38f;
            wheel.MotorTorque = i >= 2 ? 400f : 0f;
            wheel.SteerAngle = i < 2 ? -14f : 0f;
        }
    }

    private static SceneObject Box(World world, string name, Vector3 position, Vector3 size)
    {
        var obj = new SceneObject(world, name);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }
}
