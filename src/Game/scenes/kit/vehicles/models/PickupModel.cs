using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using static CashRoute.Game.Scenes.Kit.Props.SceneParts;
using static CashRoute.Game.Scenes.Kit.Vehicles.Models.VehicleTrim;

namespace CashRoute.Game.Scenes.Kit.Vehicles.Models;

/// <summary>The pickup: a long chassis, a cab at the front and an open bed behind; the nose is 2.65 m ahead of the root.</summary>
internal static class PickupModel
{
    public const float RideHeight = 0.61f;

    private const float ScreenSlope = 0.24f;

    private static readonly Color Paint = new(0.16f, 0.36f, 0.22f);
    private static readonly Vector3 CabAt = new(0f, 0.865f, -0.6f);
    private static readonly Vector3 CabSize = new(1.9f, 0.85f, 2f);

    public static void Build(World world, Transform root)
    {
        Sloped(Solid(world, "Chassis", Paint, new Vector3(0f, 0.065f, 0f), new Vector3(1.95f, 0.75f, 5.3f), root), 0.015f, 0f);
        Sloped(Solid(world, "Cab", Paint, CabAt, CabSize, root), ScreenSlope, 0.02f);
        Solid(world, "Bed left", Paint, new Vector3(-0.925f, 0.665f, 1.45f), new Vector3(0.1f, 0.45f, 2.3f), root);
        Solid(world, "Bed right", Paint, new Vector3(0.925f, 0.665f, 1.45f), new Vector3(0.1f, 0.45f, 2.3f), root);
        Solid(world, "Tailgate", Paint, new Vector3(0f, 0.665f, 2.6f), new Vector3(1.95f, 0.45f, 0.1f), root);
        Bed(world, root);

        GlassOnSlope(world, "Windscreen", CabAt, CabSize, ScreenSlope, front: true, width: 1.72f, root);
        Flat(world, "Back window", Glass, new Vector3(0f, 1.0f, 0.405f), new Vector3(1.4f, 0.42f, 0.02f), root);
        SideGlass(world, CabAt, CabSize, ScreenSlope, 0.02f, root, from: 0.2f, to: 0.86f, margin: 0.12f, Paint, split: -0.45f);
        Flat(world, "Bonnet bulge", Paint, new Vector3(0f, 0.46f, -2.1f), new Vector3(1.0f, 0.05f, 0.95f), root);
        Grille(world, new Vector3(0f, 0.15f, -2.655f), new Vector2(1.1f, 0.36f), 3, Chrome, root);
        Flat(world, "Front bumper", Chrome, new Vector3(0f, -0.22f, -2.69f), new Vector3(2f, 0.2f, 0.1f), root);
        Flat(world, "Rear bumper", Chrome, new Vector3(0f, -0.22f, 2.69f), new Vector3(2f, 0.18f, 0.1f), root);
        Flat(world, "Tow hitch", Dark, new Vector3(0f, -0.3f, 2.8f), new Vector3(0.1f, 0.08f, 0.2f), root);
        Flat(world, "Number plate", LineWhite, new Vector3(0f, 0.4f, 2.66f), new Vector3(0.45f, 0.11f, 0.01f), root);
        Flat(world, "Roof lights", Amber, new Vector3(0f, 1.3f, -1.05f), new Vector3(1.1f, 0.06f, 0.12f), root, unlit: true);
        foreach (var side in new[] { -1f, 1f })
        {
            Flat(world, "Side step", Dark, new Vector3(side * 1.02f, -0.25f, -0.6f), new Vector3(0.16f, 0.05f, 1.9f), root);
            Seam(world, new Vector3(side * 0.977f, 0.45f, -0.45f), new Vector3(0.01f, 1.2f, 0.02f), root);
            Flat(world, "Fender flare", Dark, new Vector3(side * 0.99f, 0.2f, -1.7f), new Vector3(0.04f, 0.1f, 1.1f), root);
            Flat(world, "Fender flare", Dark, new Vector3(side * 0.99f, 0.2f, 1.75f), new Vector3(0.04f, 0.1f, 1.1f), root);
        }

        Handles(world, new Vector3(0.978f, 0.6f, -0.95f), root);
        Mirrors(world, new Vector3(1.08f, 0.98f, -1.4f), root, Dark);
        Lights(world, root, new Vector3(0.72f, 0.22f, -2.655f), new Vector2(0.32f, 0.18f), new Vector3(0.9f, 0.6f, 2.655f), new Vector2(0.14f, 0.3f), -RideHeight, 4.8f);
    }

    // The open bed: a dark liner, ribs along it, the wheel humps and the rails' caps.
    private static void Bed(World world, Transform root)
    {
        Flat(world, "Bed floor", Dark, new Vector3(0f, 0.445f, 1.45f), new Vector3(1.75f, 0.01f, 2.3f), root);
        foreach (var x in new[] { -0.6f, -0.2f, 0.2f, 0.6f })
        {
            Flat(world, "Bed rib", Rubber, new Vector3(x, 0.455f, 1.45f), new Vector3(0.06f, 0.02f, 2.25f), root);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            Flat(world, "Wheel hump", Dark, new Vector3(side * 0.78f, 0.53f, 1.75f), new Vector3(0.2f, 0.18f, 0.9f), root);
            Flat(world, "Rail cap", Dark, new Vector3(side * 0.925f, 0.895f, 1.45f), new Vector3(0.12f, 0.02f, 2.3f), root);
        }

        Flat(world, "Tailgate handle", Dark, new Vector3(0f, 0.78f, 2.655f), new Vector3(0.3f, 0.06f, 0.02f), root);
    }
}
