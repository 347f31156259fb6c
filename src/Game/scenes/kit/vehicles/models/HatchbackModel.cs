using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using static CashRoute.Game.Scenes.Kit.Props.SceneParts;
using static CashRoute.Game.Scenes.Kit.Vehicles.Models.VehicleTrim;

namespace CashRoute.Game.Scenes.Kit.Vehicles.Models;

/// <summary>The city hatchback: a short low body and a glasshouse set back on it; the nose is 1.9 m ahead of the root.</summary>
internal static class HatchbackModel
{
    public const float RideHeight = 0.46f;

    private const float ScreenSlope = 0.36f;
    private const float HatchSlope = 0.16f;

    private static readonly Color Paint = new(0.78f, 0.12f, 0.1f);
    private static readonly Vector3 CabinAt = new(0f, 0.765f, 0.35f);
    private static readonly Vector3 CabinSize = new(1.5f, 0.65f, 2f);

    public static void Build(World world, Transform root)
    {
        Sloped(Solid(world, "Body", Paint, new Vector3(0f, 0.09f, 0f), new Vector3(1.7f, 0.7f, 3.8f), root), 0.07f, 0.02f);
        Sloped(Solid(world, "Cabin", Paint, CabinAt, CabinSize, root), ScreenSlope, HatchSlope);
        GlassOnSlope(world, "Windscreen", CabinAt, CabinSize, ScreenSlope, front: true, width: 1.36f, root);
        GlassOnSlope(world, "Rear window", CabinAt, CabinSize, HatchSlope, front: false, width: 1.3f, root, from: 0.2f, to: 0.9f);
        SideGlass(world, CabinAt, CabinSize, ScreenSlope, HatchSlope, root, from: 0.14f, to: 0.86f, margin: 0.1f, Paint, split: 0.45f);
        Grille(world, new Vector3(0f, 0.02f, -1.905f), new Vector2(0.8f, 0.16f), 2, Chrome, root);
        Flat(world, "Front bumper", Dark, new Vector3(0f, -0.17f, -1.92f), new Vector3(1.72f, 0.18f, 0.08f), root);
        Flat(world, "Rear bumper", Dark, new Vector3(0f, -0.17f, 1.92f), new Vector3(1.72f, 0.18f, 0.08f), root);
        Flat(world, "Number plate", LineWhite, new Vector3(0f, 0.12f, 1.905f), new Vector3(0.45f, 0.11f, 0.01f), root);
        Flat(world, "Roof spoiler", Paint, new Vector3(0f, 1.1f, 1.22f), new Vector3(1.3f, 0.04f, 0.2f), root);
        foreach (var side in new[] { -1f, 1f })
        {
            Flat(world, "Side rubbing strip", Dark, new Vector3(side * 0.855f, -0.02f, 0f), new Vector3(0.02f, 0.07f, 2.4f), root);
            Seam(world, new Vector3(side * 0.852f, 0.12f, 0.45f), new Vector3(0.01f, 0.6f, 0.02f), root);
            Seam(world, new Vector3(side * 0.852f, 0.12f, -0.6f), new Vector3(0.01f, 0.6f, 0.02f), root);
        }

        Handles(world, new Vector3(0.856f, 0.32f, 0.25f), root);
        Mirrors(world, new Vector3(0.92f, 0.62f, -0.55f), root, Paint, 0.8f);
        Arches(world, VehicleCatalogue.CityHatchback.Wheels.Tops, 0.852f, 0.22f, 0.32f, root);
        Lights(world, root, new Vector3(0.6f, 0.22f, -1.88f), new Vector2(0.32f, 0.13f), new Vector3(0.7f, 0.28f, 1.905f), new Vector2(0.18f, 0.22f), -RideHeight, 4.2f);
    }
}
