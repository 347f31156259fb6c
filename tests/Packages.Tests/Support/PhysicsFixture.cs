using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.Physics;
using CashRoute.Packages.Character;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Packages.Tests.Support;

/// <summary>A headless world with builders for the solids, vans and guards the tests drive.</summary>
public sealed class PhysicsFixture : IDisposable
{
    /// <summary>Where the test van's wheels hang from, in its own axes (front two at −Z).</summary>
    public static readonly Vector3[] WheelTops =
    [
        new(-0.95f, 0f, -1.8f), new(0.95f, 0f, -1.8f), new(-0.95f, 0f, 1.9f), new(0.95f, 0f, 1.9f),
    ];

    /// <summary>The van's root height over the ground at rest, near enough to drop it without a bump.</summary>
    public const float VanRideHeight = 0.62f;

    public HeadlessRunner Runner { get; } = new();

    public World World => Runner.World;

    /// <summary>A static box at a position; tagged when asked.</summary>
    public SceneObject Box(string name, Vector3 position, Vector3 size, string tag = SceneObject.DefaultTag, Quaternion? rotation = null)
    {
        var obj = new SceneObject(World, name) { Tag = tag };
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation ?? Quaternion.Identity;
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    /// <summary>A static slab whose top is at y = 0, <paramref name="length"/> long along Z.</summary>
    public SceneObject Ground(float width = 60f, float length = 60f, string tag = "ground") =>
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(width, 1f, length), tag);

    /// <summary>A pushable box resting on the ground.</summary>
    public PhysicsBody Block(Vector3 position, float mass = 200f)
    {
        var block = Box("Block", position, Vector3.One, "block");
        var body = block.AddComponent<PhysicsBody>();
        body.Mass = mass;
        return body;
    }

    /// <summary>A 2.2 × 2.4 × 5.4 m van on four wheels, resting at <paramref name="position"/> (ground level), facing −Z.</summary>
    public DriveController Van(Vector3 position, VehicleTuning? tuning = null, bool running = true)
    {
        var van = new SceneObject(World, "Van");
        van.Transform.Position = position + new Vector3(0f, VanRideHeight, 0f);
        var body = van.AddComponent<PhysicsBody>();
        var shell = new SceneObject(World, "Shell", van.Transform);
        var box = shell.AddComponent<BoxCollider>();
        box.Size = new Vector3(2.2f, 2.4f, 5.4f);
        box.Center = new Vector3(0f, 1.1f, 0f);
        body.CenterOfMass = new Vector3(0f, 0.3f, 0.1f);

        var wheels = WheelTops.Select((top, i) =>
        {
            var obj = new SceneObject(World, $"Wheel {i}", van.Transform);
            obj.Transform.LocalPosition = top;
            var wheel = obj.AddComponent<WheelCollider>();
            wheel.Radius = 0.42f;
            wheel.SuspensionDistance = 0.3f;
            return wheel;
        }).ToArray();

        var drive = van.AddComponent<DriveController>();
        drive.Tuning = tuning ?? VehicleTuning.Default;
        drive.SetWheels(wheels[0], wheels[1], wheels[2], wheels[3]);
        if (running)
        {
            drive.StartEngine();
        }

        return drive;
    }

    /// <summary>A guard standing at a point, facing −Z.</summary>
    public GuardController Guard(Vector3 feet)
    {
        var obj = new SceneObject(World, "Guard");
        obj.Transform.Position = feet;
        return obj.AddComponent<GuardController>();
    }

    public void Dispose() => Runner.Dispose();
}
