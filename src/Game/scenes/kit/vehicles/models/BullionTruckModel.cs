using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using static CashRoute.Game.Scenes.Kit.Props.SceneParts;
using static CashRoute.Game.Scenes.Kit.Vehicles.Models.VehicleTrim;

namespace CashRoute.Game.Scenes.Kit.Vehicles.Models;

/// <summary>The bullion truck: a tall armoured box behind a flat-fronted cab; the nose is 3.25 m ahead of the root.</summary>
internal static class BullionTruckModel
{
    public const float RideHeight = 0.74f;

    private const float ScreenSlope = 0.16f;

    private static readonly Color Paint = new(0.32f, 0.34f, 0.37f);
    private static readonly Color Gold = new(0.85f, 0.66f, 0.2f);
    private static readonly Color Plate = new(0.27f, 0.29f, 0.32f);
    private static readonly Vector3 CabTop = new(0f, 1.35f, -2.3f);
    private static readonly Vector3 CabTopSize = new(2.28f, 1f, 1.9f);

    public static void Build(World world, Transform root)
    {
        Solid(world, "Strongbox", Paint, new Vector3(0f, 1.3f, 0.9f), new Vector3(2.4f, 2.8f, 4.6f), root);
        Undrawn(Solid(world, "Cab", Paint, new Vector3(0f, 0.85f, -2.3f), new Vector3(2.3f, 2f, 1.9f), root));
        Shape(world, "Cab lower", Mesh.UnitBox, Paint, new Vector3(0f, 0.35f, -2.3f), new Vector3(2.3f, 1f, 1.9f), root);
        Wedge(world, "Cab upper", Paint, CabTop, CabTopSize, ScreenSlope, 0f, root);
        Cab(world, root);
        Strongbox(world, root);
        Lights(world, root, new Vector3(0.85f, 0.4f, -3.255f), new Vector2(0.38f, 0.2f), new Vector3(1.05f, 0.45f, 3.205f), new Vector2(0.2f, 0.32f), -RideHeight, 5.4f);
    }

    private static void Cab(World world, Transform root)
    {
        // A split windscreen behind a steel frame, and small side windows: glass is armour's weak spot.
        GlassOnSlope(world, "Windscreen", CabTop with { X = -0.52f }, CabTopSize, ScreenSlope, front: true, width: 0.95f, root, from: 0.12f, to: 0.8f);
        GlassOnSlope(world, "Windscreen", CabTop with { X = 0.52f }, CabTopSize, ScreenSlope, front: true, width: 0.95f, root, from: 0.12f, to: 0.8f);
        SideGlass(world, CabTop, CabTopSize, ScreenSlope, 0f, root, from: 0.2f, to: 0.72f, margin: 0.35f, Paint);
        Grille(world, new Vector3(0f, 0.35f, -3.255f), new Vector2(1.3f, 0.5f), 6, Chrome, root);
        Flat(world, "Front bumper", Dark, new Vector3(0f, -0.08f, -3.3f), new Vector3(2.36f, 0.32f, 0.16f), root);
        Flat(world, "Number plate", LineWhite, new Vector3(0f, -0.08f, -3.385f), new Vector3(0.5f, 0.12f, 0.01f), root);
        Flat(world, "Cab band", Gold, new Vector3(0f, 0.7f, -2.3f), new Vector3(2.32f, 0.14f, 1.92f), root);
        Flat(world, "Visor", Dark, new Vector3(0f, 1.87f, -3.0f), new Vector3(2.2f, 0.05f, 0.3f), root);
        foreach (var side in new[] { -1f, 1f })
        {
            Flat(world, "Cab beacon", Amber, new Vector3(side * 0.95f, 1.9f, -2.9f), new Vector3(0.18f, 0.1f, 0.18f), root, unlit: true);
            Seam(world, new Vector3(side * 1.156f, 0.9f, -1.55f), new Vector3(0.01f, 1.8f, 0.03f), root);
            Seam(world, new Vector3(side * 1.156f, 0.9f, -3.0f), new Vector3(0.01f, 1.8f, 0.03f), root);
            Flat(world, "Cab step", Dark, new Vector3(side * 1.2f, -0.1f, -2.3f), new Vector3(0.12f, 0.05f, 0.7f), root);
        }

        Handles(world, new Vector3(1.157f, 0.95f, -1.75f), root);
        Mirrors(world, new Vector3(1.3f, 1.35f, -2.95f), root, Dark, 1.3f);
    }

    private static void Strongbox(World world, Transform root)
    {
        Flat(world, "Gold band", Gold, new Vector3(0f, 1.5f, 0.9f), new Vector3(2.42f, 0.26f, 4.5f), root);
        Flat(world, "Roof plate", Plate, new Vector3(0f, 2.72f, 0.9f), new Vector3(2.2f, 0.04f, 4.3f), root);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * 1.206f;

            // Armour plates with seams, and three narrow firing slits in steel frames.
            foreach (var z in new[] { -0.35f, 0.9f, 2.15f })
            {
                Seam(world, new Vector3(x, 1.3f, z + 0.62f), new Vector3(0.012f, 2.6f, 0.03f), root);
                Flat(world, "Slit frame", Dark, new Vector3(x, 2.15f, z), new Vector3(0.02f, 0.2f, 0.72f), root);
                Flat(world, "Slit window", Glass, new Vector3(x + (side * 0.006f), 2.15f, z), new Vector3(0.02f, 0.07f, 0.6f), root);
            }

            Flat(world, "Skirt", Dark, new Vector3(x, -0.15f, 0.9f), new Vector3(0.03f, 0.16f, 3.2f), root);
            Flat(world, "Vent", Dark, new Vector3(side * 0.7f, 2.74f, 0.2f), new Vector3(0.5f, 0.04f, 0.5f), root);
        }

        // Heavy rear doors: seam, bar lock, hinges.
        Flat(world, "Rear doors seam", Dark, new Vector3(0f, 1.3f, 3.205f), new Vector3(0.05f, 2.6f, 0.02f), root);
        Flat(world, "Door bar", Chrome, new Vector3(0f, 1.2f, 3.215f), new Vector3(1.5f, 0.08f, 0.03f), root);
        Flat(world, "Lock", Gold, new Vector3(0f, 1.2f, 3.23f), new Vector3(0.2f, 0.2f, 0.04f), root);
        foreach (var y in new[] { 0.3f, 1.3f, 2.3f })
        {
            Flat(world, "Hinge", Dark, new Vector3(-1.1f, y, 3.215f), new Vector3(0.14f, 0.16f, 0.03f), root);
            Flat(world, "Hinge", Dark, new Vector3(1.1f, y, 3.215f), new Vector3(0.14f, 0.16f, 0.03f), root);
        }

        Flat(world, "Rear bumper", Dark, new Vector3(0f, -0.06f, 3.25f), new Vector3(2.4f, 0.3f, 0.12f), root);
    }
}
