using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Physics;
using CashRoute.Engine.Rendering;
using CashRoute.Packages.Character;
using CashRoute.Packages.VehiclePhysics;
using static CashRoute.Game.Scenes.Sandbox.SandboxParts;
using EngineScene = CashRoute.Engine.Scenes.Scene;

namespace CashRoute.Game.Scenes.Sandbox;

/// <summary>
/// A walled parking lot to try the van and the guard in: painted spots, kerbs, pushable blocks, sun, sky and
/// fog. The guard starts on foot beside the van; its door zone hands over the wheel.
/// </summary>
public static class SandboxScene
{
    public const string Name = "sandbox";

    /// <summary>The tag of a parking spot's collider.</summary>
    public const string SpotTag = "ps";

    /// <summary>The tag of a pushable block.</summary>
    public const string BlockTag = "block";

    private const float LotHalf = 30f;

    private static readonly Color Asphalt = new(0.27f, 0.28f, 0.3f);
    private static readonly Color Concrete = new(0.72f, 0.71f, 0.68f);
    private static readonly Color Line = new(0.95f, 0.95f, 0.9f);

    public static void Build(EngineScene scene)
    {
        var world = scene.World;
        Atmosphere(world);
        Lot(world);
        Spots(world);
        Kerbs(world);
        Blocks(world);

        var van = SandboxVan.Build(world, new Vector3(0f, 0f, 8f), 0f);
        var guard = SandboxGuard.Build(world, new Vector3(-4.5f, 0f, 14f), -20f);

        var camera = new SceneObject(world, "Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FieldOfView = 60f;
        camera.AddComponent<AudioListener>();
        var walk = camera.AddComponent<OnFootFollowCamera>();
        walk.Target = guard.Transform;
        var drive = camera.AddComponent<VehicleFollowCamera>();
        drive.Target = van.Transform;
        drive.Enabled = false;

        var control = new SceneObject(world, "Control").AddComponent<SandboxControlSwitch>();
        control.Guard = guard;
        control.Van = van;
        control.WalkCamera = walk;
        control.DriveCamera = drive;
    }

    private static void Atmosphere(World world)
    {
        var settings = RenderSettings.Of(world);
        settings.Fog = true;
        settings.FogMode = FogMode.ExponentialSquared;
        settings.FogDensity = 0.009f;
        settings.FogColor = new Color(0.75f, 0.8f, 0.87f);
        settings.AmbientLight = new Color(0.42f, 0.44f, 0.48f);

        var sun = new SceneObject(world, "Sun");
        sun.AddComponent<Light>().Intensity = 0.85f;
        sun.Transform.LookAt(new Vector3(-0.4f, -1f, -0.55f));
        new SceneObject(world, "Sky").AddComponent<SkyDome>();
    }

    /// <summary>Grass all round, the asphalt lot, and a wall round it.</summary>
    private static void Lot(World world)
    {
        var ground = new SceneObject(world, "Ground") { Tag = "ground" };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        var grass = Shape(world, "Grass", Mesh.UnitPlane, new Color(0.34f, 0.52f, 0.28f), Vector3.Zero, new Vector3(400f, 1f, 400f));
        grass.GetComponent<MeshRenderer>()!.CastShadows = false;
        Paint(world, "Asphalt", Asphalt, 0f, 0f, 0f, 2f * LotHalf, 2f * LotHalf);

        const float height = 2.4f;
        const float thick = 0.6f;
        var span = (2f * LotHalf) + thick;
        Solid(world, "North wall", Concrete, new Vector3(0f, height / 2f, -LotHalf - (thick / 2f)), new Vector3(span, height, thick), tag: "wall");
        Solid(world, "South wall", Concrete, new Vector3(0f, height / 2f, LotHalf + (thick / 2f)), new Vector3(span, height, thick), tag: "wall");
        Solid(world, "West wall", Concrete, new Vector3(-LotHalf - (thick / 2f), height / 2f, 0f), new Vector3(thick, height, span), tag: "wall");
        Solid(world, "East wall", Concrete, new Vector3(LotHalf + (thick / 2f), height / 2f, 0f), new Vector3(thick, height, span), tag: "wall");
    }

    /// <summary>A row of five bays against the north wall: thin "ps" plates framed by painted lines.</summary>
    private static void Spots(World world)
    {
        const float width = 3.4f;
        const float depth = 6.4f;
        const float plate = 0.02f;
        const float z = -LotHalf + 3f + (depth / 2f);
        for (var i = 0; i < 5; i++)
        {
            var x = (i - 2) * (width + 0.15f);
            var spot = Solid(world, $"Spot {i + 1}", new Color(0.3f, 0.33f, 0.38f), new Vector3(x, plate / 2f, z), new Vector3(width, plate, depth), tag: SpotTag);
            spot.GetComponent<MeshRenderer>()!.CastShadows = false;
            Paint(world, "Spot line", Line, x - (width / 2f), plate, z, 0.12f, depth);
            Paint(world, "Spot line", Line, x + (width / 2f), plate, z, 0.12f, depth);
            Paint(world, "Spot end", Line, x, plate, z - (depth / 2f), width, 0.12f);
            Paint(world, "Spot arrow", new Color(0.95f, 0.8f, 0.2f), x, plate, z + 1.2f, 0.35f, 1.6f);
        }
    }

    /// <summary>A raised island with a lamp post, and a pavement along the east wall, both behind kerbs.</summary>
    private static void Kerbs(World world)
    {
        Solid(world, "Island", Concrete, new Vector3(-14f, 0.1f, -2f), new Vector3(3f, 0.2f, 12f), tag: "kerb");
        Shape(world, "Island grass", Mesh.UnitBox, new Color(0.3f, 0.5f, 0.25f), new Vector3(-14f, 0.2f, -2f), new Vector3(2.4f, 0.01f, 11.4f));
        Solid(world, "Lamp post", new Color(0.35f, 0.36f, 0.38f), new Vector3(-14f, 2.2f, -2f), new Vector3(0.2f, 4f, 0.2f));
        Solid(world, "Pavement", Concrete, new Vector3(LotHalf - 1.75f, 0.09f, 4f), new Vector3(3.5f, 0.18f, 40f), tag: "kerb");
        Paint(world, "Kerb edge", new Color(0.95f, 0.78f, 0.1f), LotHalf - 3.45f, 0.18f, 4f, 0.12f, 40f);
    }

    /// <summary>Orange blocks in the van's way, free to be pushed about.</summary>
    private static void Blocks(World world)
    {
        Vector3[] places = [new(6f, 0.5f, -6f), new(7.3f, 0.5f, -6.3f), new(6.6f, 1.5f, -6.1f), new(-6f, 0.5f, -9f), new(12f, 0.5f, 6f)];
        for (var i = 0; i < places.Length; i++)
        {
            var block = Solid(world, $"Block {i + 1}", new Color(0.95f, 0.45f, 0.1f), places[i], Vector3.One, tag: BlockTag);
            block.AddComponent<PhysicsBody>().Mass = 150f;
            block.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.35f);
        }
    }
}
