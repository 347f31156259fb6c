using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using static CashRoute.Game.Scenes.Kit.Props.SceneParts;
using static CashRoute.Game.Scenes.Kit.Vehicles.Models.VehicleTrim;

namespace CashRoute.Game.Scenes.Kit.Vehicles.Models;

/// <summary>The escort SUV: a tall body and a long roof box over it; the nose is 2.35 m ahead of the root.</summary>
internal static class SecuritySuvModel
{
    public const float RideHeight = 0.59f;

    private const float ScreenSlope = 0.13f;

    private static readonly Color Paint = new(0.1f, 0.11f, 0.13f);
    private static readonly Color Stripe = new(0.95f, 0.78f, 0.15f);
    private static readonly Vector3 CabinAt = new(0f, 0.935f, 0.45f);
    private static readonly Vector3 CabinSize = new(1.8f, 0.75f, 3.2f);

    public static void Build(World world, Transform root)
    {
        Sloped(Solid(world, "Body", Paint, new Vector3(0f, 0.135f, 0f), new Vector3(1.9f, 0.85f, 4.7f), root), 0.03f, 0f);
        Sloped(Solid(world, "Cabin", Paint, CabinAt, CabinSize, root), ScreenSlope, 0.02f);
        GlassOnSlope(world, "Windscreen", CabinAt, CabinSize, ScreenSlope, front: true, width: 1.62f, root);
        GlassOnSlope(world, "Rear window", CabinAt, CabinSize, 0.02f, front: false, width: 1.5f, root, from: 0.2f, to: 0.9f);
        SideGlass(world, CabinAt, CabinSize, ScreenSlope, 0.02f, root, from: 0.16f, to: 0.86f, margin: 0.12f, Paint, split: 0.05f);
        Flat(world, "Rear pillar", Paint, new Vector3(-0.91f, 1.0f, 1.15f), new Vector3(0.03f, 0.52f, 0.1f), root);
        Flat(world, "Rear pillar", Paint, new Vector3(0.91f, 1.0f, 1.15f), new Vector3(0.03f, 0.52f, 0.1f), root);
        Flat(world, "Stripe", Stripe, new Vector3(0f, 0.3f, 0f), new Vector3(1.92f, 0.1f, 4.6f), root);
        Grille(world, new Vector3(0f, 0.25f, -2.355f), new Vector2(1f, 0.32f), 3, Chrome, root);
        Flat(world, "Rear bumper", Dark, new Vector3(0f, -0.18f, 2.39f), new Vector3(1.92f, 0.22f, 0.1f), root);
        Flat(world, "Number plate", LineWhite, new Vector3(0f, 0.12f, 2.357f), new Vector3(0.45f, 0.11f, 0.01f), root);
        BullBar(world, root);
        RoofRails(world, root);
        foreach (var side in new[] { -1f, 1f })
        {
            Seam(world, new Vector3(side * 0.952f, 0.25f, -0.7f), new Vector3(0.01f, 0.85f, 0.02f), root);
            Seam(world, new Vector3(side * 0.952f, 0.25f, 0.8f), new Vector3(0.01f, 0.85f, 0.02f), root);
            Flat(world, "Cladding", Rubber, new Vector3(side * 0.955f, -0.2f, 0f), new Vector3(0.02f, 0.14f, 3.6f), root);
        }

        Handles(world, new Vector3(0.953f, 0.48f, -0.45f), root);
        Mirrors(world, new Vector3(1.03f, 0.85f, -1.0f), root, Paint);
        SpareWheel(world, root);
        Lights(world, root, new Vector3(0.68f, 0.38f, -2.355f), new Vector2(0.34f, 0.15f), new Vector3(0.85f, 0.45f, 2.355f), new Vector2(0.16f, 0.3f), -RideHeight, 4.8f);
    }

    private static void BullBar(World world, Transform root)
    {
        Flat(world, "Bull bar", Dark, new Vector3(0f, -0.15f, -2.46f), new Vector3(1.5f, 0.14f, 0.08f), root);
        Flat(world, "Bull bar", Dark, new Vector3(0f, 0.28f, -2.46f), new Vector3(1.1f, 0.06f, 0.06f), root);
        Flat(world, "Bull bar", Dark, new Vector3(-0.5f, 0.08f, -2.46f), new Vector3(0.06f, 0.42f, 0.06f), root);
        Flat(world, "Bull bar", Dark, new Vector3(0.5f, 0.08f, -2.46f), new Vector3(0.06f, 0.42f, 0.06f), root);
        Flat(world, "Push lamp", new Color(0.2f, 0.45f, 1f), new Vector3(-0.3f, 0.28f, -2.5f), new Vector3(0.14f, 0.06f, 0.03f), root, unlit: true);
        Flat(world, "Push lamp", new Color(1f, 0.2f, 0.15f), new Vector3(0.3f, 0.28f, -2.5f), new Vector3(0.14f, 0.06f, 0.03f), root, unlit: true);
    }

    // Two rails along the roof on short feet, and the blue light bar across them.
    private static void RoofRails(World world, Transform root)
    {
        foreach (var x in new[] { -0.72f, 0.72f })
        {
            Flat(world, "Roof rail", Chrome, new Vector3(x, 1.4f, 0.55f), new Vector3(0.05f, 0.04f, 2.5f), root);
            foreach (var z in new[] { -0.6f, 0.55f, 1.7f })
            {
                Flat(world, "Rail foot", Dark, new Vector3(x, 1.345f, z), new Vector3(0.06f, 0.07f, 0.1f), root);
            }
        }

        Flat(world, "Light bar", Dark, new Vector3(0f, 1.35f, -0.55f), new Vector3(1.2f, 0.06f, 0.22f), root);
        Flat(world, "Light bar lamp", new Color(0.2f, 0.45f, 1f), new Vector3(-0.32f, 1.41f, -0.55f), new Vector3(0.5f, 0.08f, 0.18f), root, unlit: true);
        Flat(world, "Light bar lamp", new Color(1f, 0.2f, 0.15f), new Vector3(0.32f, 1.41f, -0.55f), new Vector3(0.5f, 0.08f, 0.18f), root, unlit: true);
    }

    private static void SpareWheel(World world, Transform root)
    {
        var spare = new SceneObject(world, "Spare wheel", root).Transform;
        spare.LocalPosition = new Vector3(0f, 0.52f, 2.5f);
        spare.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        WheelModel.Build(world, spare, 0.34f, Chrome);
    }
}
