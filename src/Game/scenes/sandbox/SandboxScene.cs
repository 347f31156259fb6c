using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Scenes.Kit.Guard;
using CashRoute.Game.Scenes.Kit.Lighting;
using CashRoute.Game.Scenes.Kit.Menus.Panels;
using CashRoute.Game.Scenes.Kit.Rigs;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Game.Vehicles;
using static CashRoute.Game.Scenes.Kit.Props.SceneParts;
using EngineScene = CashRoute.Engine.Scenes.Scene;

namespace CashRoute.Game.Scenes.Sandbox;

/// <summary>
/// A walled parking lot to try the van and the guard in: painted spots, kerbs, pushable blocks, sun, sky and
/// fog, and street lamps that light up at night (N switches day and night). The guard starts on foot beside
/// the van; walking into its door zone hands over the wheel through the levels' own control switch, and E at
/// a stop hands it back. Escape pauses.
/// </summary>
public static class SandboxScene
{
    public const string Name = "sandbox";

    /// <summary>Where the van stands at the start, at ground level.</summary>
    public static readonly Vector3 VanStart = new(0f, 0f, 8f);

    /// <summary>Where the guard stands at the start.</summary>
    public static readonly Vector3 GuardStart = new(-4.5f, 0f, 14f);

    /// <summary>Half the lot's side, metres: the walls stand just outside.</summary>
    public const float LotHalf = 30f;

    private const string OnFootHint = "WASD or left stick: walk    Shift: run    Walk into the van's driver door to drive    N: day/night    Esc: pause";
    private const string DrivingHint = "W/S: drive and brake    A/D: steer    Space: handbrake    E at a stop: get out    N: day/night    Esc: pause";

    private static readonly Color Asphalt = new(0.27f, 0.28f, 0.3f);

    public static void Build(EngineScene scene)
    {
        var world = scene.World;
        var (sun, sky) = DayAndNight.Daylight(world, fogDensity: 0.009f);
        Lot(world);
        Spots(world);
        Kerbs(world);
        Blocks(world);

        var van = VehicleCatalogue.Chosen(world).Build(world, VanStart);
        van.Root.AddComponent<Health>()._healthPoint = van.Entry.HealthPoints;
        var guard = GuardBuilder.Build(world, GuardStart, -20f);
        var cameras = CameraRig.Build(world, guard.Transform, van.Transform);
        SandboxLighting.Build(world, sun, sky, cameras.Camera);
        var play = PlayRig.Build(world, guard.SceneObject);
        play.WithoutTimeLimit();
        play.Timer.Enabled = false; // Runs once the guard takes the wheel.
        var handOver = HandOverRig.Build(world, guard, van, cameras, play, OnFootHint, DrivingHint);
        SandboxRoute.Build(world, guard, van);

        var stepOut = new SceneObject(world, "Step out").AddComponent<StepOutKey>();
        stepOut.HandOver = handOver;
        stepOut.Van = van.Drive;
        PausePanel.Build(world);
    }

    /// <summary>Grass all round, the asphalt lot, and a wall round it.</summary>
    private static void Lot(World world)
    {
        Ground(world, 400f, 400f, new Color(0.34f, 0.52f, 0.28f));
        Paint(world, "Asphalt", Asphalt, 0f, 0f, 0f, 2f * LotHalf, 2f * LotHalf);

        const float height = 2.4f;
        const float thick = 0.6f;
        var span = (2f * LotHalf) + thick;
        var edge = LotHalf + (thick / 2f);
        Wall(world, "North wall", new Vector3(0f, 0f, -edge), new Vector3(span, height, thick));
        Wall(world, "South wall", new Vector3(0f, 0f, edge), new Vector3(span, height, thick));
        Wall(world, "West wall", new Vector3(-edge, 0f, 0f), new Vector3(thick, height, span));
        Wall(world, "East wall", new Vector3(edge, 0f, 0f), new Vector3(thick, height, span));
    }

    /// <summary>A row of five bays against the north wall.</summary>
    private static void Spots(World world)
    {
        const float width = 3.4f;
        const float depth = 6.4f;
        const float z = -LotHalf + 3f + (depth / 2f);
        for (var i = 0; i < 5; i++)
        {
            ParkingSpot(world, $"Spot {i + 1}", new Vector3((i - 2) * (width + 0.15f), 0f, z), width, depth);
        }
    }

    /// <summary>A raised island (its lamp comes with the lighting), and a pavement along the east wall, both behind kerbs.</summary>
    private static void Kerbs(World world)
    {
        Kerb(world, "Island", new Vector3(-14f, 0f, -2f), new Vector3(3f, 0.2f, 12f));
        Shape(world, "Island grass", Mesh.UnitBox, new Color(0.3f, 0.5f, 0.25f), new Vector3(-14f, 0.2f, -2f), new Vector3(2.4f, 0.01f, 11.4f));
        Kerb(world, "Pavement", new Vector3(LotHalf - 1.75f, 0f, 4f), new Vector3(3.5f, 0.18f, 40f));
        Paint(world, "Kerb edge", new Color(0.95f, 0.78f, 0.1f), LotHalf - 3.45f, 0.18f, 4f, 0.12f, 40f);
    }

    /// <summary>Orange blocks in the van's way, free to be pushed about.</summary>
    private static void Blocks(World world)
    {
        Vector3[] places = [new(6f, 0.5f, -6f), new(7.3f, 0.5f, -6.3f), new(6.6f, 1.5f, -6.1f), new(-6f, 0.5f, -9f), new(12f, 0.5f, 6f)];
        for (var i = 0; i < places.Length; i++)
        {
            Block(world, $"Block {i + 1}", places[i], i * 0.35f);
        }
    }
}
