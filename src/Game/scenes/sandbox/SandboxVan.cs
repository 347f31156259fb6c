using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;
using CashRoute.Packages.VehiclePhysics;
using static CashRoute.Game.Scenes.Sandbox.SandboxParts;

namespace CashRoute.Game.Scenes.Sandbox;

/// <summary>The armoured cash van: a cargo box and a cabin on four wheels, with a door zone on the driver's side.</summary>
internal static class SandboxVan
{
    /// <summary>The tag of the trigger by the driver's door.</summary>
    public const string EnterTag = "enter";

    /// <summary>How high the van's root rides over the ground at rest.</summary>
    public const float RideHeight = 0.61f;

    /// <summary>Where the guard steps out, in the van's axes: beside the door zone, clear of it.</summary>
    public static readonly Vector3 DoorExit = new(-2.9f, -RideHeight, -1.8f);

    private const float WheelRadius = 0.42f;
    private const float SuspensionTravel = 0.3f;

    private static readonly Vector3[] WheelTops =
    [
        new(-1f, 0f, -1.85f), new(1f, 0f, -1.85f), new(-1f, 0f, 1.9f), new(1f, 0f, 1.9f),
    ];

    private static readonly Color Body = new(0.86f, 0.87f, 0.9f);
    private static readonly Color Stripe = new(0.1f, 0.3f, 0.65f);
    private static readonly Color Glass = new(0.12f, 0.16f, 0.22f);
    private static readonly Color Dark = new(0.12f, 0.12f, 0.13f);

    /// <summary>Builds the van with its root at ground level <paramref name="ground"/>, facing −Z turned by <paramref name="yawDegrees"/>.</summary>
    public static DriveController Build(World world, Vector3 ground, float yawDegrees)
    {
        var van = new SceneObject(world, "Van") { Tag = "van" };
        van.Transform.Position = ground + new Vector3(0f, RideHeight, 0f);
        van.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var body = van.AddComponent<PhysicsBody>();
        var root = van.Transform;

        Solid(world, "Cargo box", Body, new Vector3(0f, 1.15f, 0.95f), new Vector3(2.2f, 2.5f, 3.8f), root);
        Solid(world, "Cabin", Body, new Vector3(0f, 0.8f, -1.825f), new Vector3(2.1f, 1.8f, 1.75f), root);
        body.CenterOfMass = new Vector3(0f, 0.3f, 0.2f); // Low and a little back: armour plate and cargo.
        Trim(world, root);

        var zone = new SceneObject(world, "Door zone", root) { Tag = EnterTag };
        zone.Transform.LocalPosition = new Vector3(-1.75f, 0.5f, -1.8f);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(1.2f, 1.7f, 1.6f);
        trigger.IsTrigger = true;

        var wheels = new WheelCollider[4];
        var visuals = new Transform[4];
        for (var i = 0; i < 4; i++)
        {
            var obj = new SceneObject(world, $"Wheel {i}", root);
            obj.Transform.LocalPosition = WheelTops[i];
            wheels[i] = obj.AddComponent<WheelCollider>();
            wheels[i].Radius = WheelRadius;
            wheels[i].SuspensionDistance = SuspensionTravel;
            visuals[i] = DrawnWheel(world, root, WheelTops[i] - new Vector3(0f, RideHeight - WheelRadius, 0f), i);
        }

        var drive = van.AddComponent<DriveController>();
        drive.Enabled = false;
        drive.SetWheels(wheels[0], wheels[1], wheels[2], wheels[3]);
        drive.SetWheelVisuals(visuals[0], visuals[1], visuals[2], visuals[3]);
        return drive;
    }

    /// <summary>Windows, stripes, lights and bumpers: drawn only, inside or flush with the two collider boxes.</summary>
    private static void Trim(World world, Transform root)
    {
        Shape(world, "Windscreen", Mesh.UnitBox, Glass, new Vector3(0f, 1.25f, -2.7f), new Vector3(1.8f, 0.6f, 0.04f), root);
        Shape(world, "Left window", Mesh.UnitBox, Glass, new Vector3(-1.055f, 1.25f, -1.75f), new Vector3(0.02f, 0.5f, 1f), root);
        Shape(world, "Right window", Mesh.UnitBox, Glass, new Vector3(1.055f, 1.25f, -1.75f), new Vector3(0.02f, 0.5f, 1f), root);
        Shape(world, "Stripe", Mesh.UnitBox, Stripe, new Vector3(0f, 1.1f, 0.95f), new Vector3(2.22f, 0.35f, 3.6f), root);
        Shape(world, "Cabin stripe", Mesh.UnitBox, Stripe, new Vector3(0f, 0.55f, -1.825f), new Vector3(2.12f, 0.2f, 1.7f), root);
        Shape(world, "Front bumper", Mesh.UnitBox, Dark, new Vector3(0f, 0.05f, -2.68f), new Vector3(2.15f, 0.28f, 0.1f), root);
        Shape(world, "Rear bumper", Mesh.UnitBox, Dark, new Vector3(0f, 0.0f, 2.88f), new Vector3(2.2f, 0.25f, 0.1f), root);
        Shape(world, "Rear door seam", Mesh.UnitBox, Dark, new Vector3(0f, 1.15f, 2.855f), new Vector3(0.04f, 2.3f, 0.02f), root);
        Shape(world, "Roof beacon", Mesh.UnitBox, new Color(1f, 0.65f, 0.1f), new Vector3(0f, 2.47f, -0.5f), new Vector3(0.9f, 0.14f, 0.25f), root, unlit: true);
        foreach (var side in new[] { -1f, 1f })
        {
            Shape(world, "Headlight", Mesh.UnitBox, new Color(1f, 0.97f, 0.8f), new Vector3(side * 0.75f, 0.35f, -2.705f), new Vector3(0.35f, 0.18f, 0.03f), root, unlit: true);
            Shape(world, "Tail light", Mesh.UnitBox, new Color(0.85f, 0.08f, 0.08f), new Vector3(side * 0.92f, 0.45f, 2.855f), new Vector3(0.2f, 0.3f, 0.03f), root, unlit: true);
        }
    }

    /// <summary>A tyre with a hub and a spoke bar (so its spin shows) under a pivot the drive controller moves.</summary>
    private static Transform DrawnWheel(World world, Transform root, Vector3 rest, int index)
    {
        var pivot = new SceneObject(world, $"Drawn wheel {index}", root).Transform;
        pivot.LocalPosition = rest;
        var axle = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var tyre = Shape(world, "Tyre", Mesh.UnitCylinder, Dark, Vector3.Zero, new Vector3(2f * WheelRadius, 0.3f, 2f * WheelRadius), pivot);
        tyre.Transform.LocalRotation = axle;
        var hub = Shape(world, "Hub", Mesh.UnitCylinder, new Color(0.62f, 0.64f, 0.68f), Vector3.Zero, new Vector3(0.46f, 0.32f, 0.46f), pivot);
        hub.Transform.LocalRotation = axle;
        Shape(world, "Spoke", Mesh.UnitBox, new Color(0.3f, 0.3f, 0.32f), Vector3.Zero, new Vector3(0.33f, 0.42f, 0.08f), pivot);
        return pivot;
    }
}
