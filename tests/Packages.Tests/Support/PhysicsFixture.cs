using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Hosting;
using CashRoute.Engine.Physics;
using CashRoute.Game.Scenes.Kit.Guard;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Packages.Character;
using CashRoute.Packages.VehiclePhysics;

namespace CashRoute.Packages.Tests.Support;

/// <summary>A headless world with builders for the solids the tests drive on, and the game's own van and guard.</summary>
public sealed class PhysicsFixture : IDisposable
{
    /// <summary>Where the van's wheels hang from, in its own axes (front two at −Z).</summary>
    public static IReadOnlyList<Vector3> WheelTops => VehicleCatalogue.ArmouredVan.Wheels.Tops;

    /// <summary>The van's root height over the ground at rest.</summary>
    public static float VanRideHeight => VehicleCatalogue.ArmouredVan.Wheels.RideHeight;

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

    /// <summary>The game's armoured van, resting at <paramref name="position"/> (ground level), facing −Z, its controller on.</summary>
    public DriveController Van(Vector3 position, VehicleTuning? tuning = null, bool running = true)
    {
        var van = VehicleCatalogue.ArmouredVan with { Tuning = tuning ?? VehicleCatalogue.ArmouredVan.Tuning };
        var drive = van.Build(World, position).Drive;
        drive.Enabled = true;
        if (running)
        {
            drive.StartEngine();
        }

        return drive;
    }

    /// <summary>The game's guard standing at a point, facing −Z.</summary>
    public GuardController Guard(Vector3 feet) => GuardBuilder.Build(World, feet);

    public void Dispose() => Runner.Dispose();
}
