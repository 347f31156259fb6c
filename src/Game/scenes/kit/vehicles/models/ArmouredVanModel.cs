using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using static CashRoute.Game.Scenes.Kit.Props.SceneParts;
using static CashRoute.Game.Scenes.Kit.Vehicles.Models.VehicleTrim;

namespace CashRoute.Game.Scenes.Kit.Vehicles.Models;

/// <summary>The armoured van's body: two solid boxes (cargo box and cabin) and the drawn trim on them.</summary>
internal static class ArmouredVanModel
{
    private static readonly Color Body = new(0.86f, 0.87f, 0.9f);
    private static readonly Color Stripe = new(0.1f, 0.3f, 0.65f);

    // The road is this far below the van's root when it stands on its wheels.
    private const float RoadBelowRoot = -0.61f;

    // The cab's upper half leans back this much of its length: the windscreen's slope.
    private const float ScreenSlope = 0.36f;

    private static readonly Vector3 CabTop = new(0f, 1.25f, -1.825f);
    private static readonly Vector3 CabTopSize = new(2.08f, 0.9f, 1.75f);

    /// <summary>The cargo box and the cabin, then the trim; the cabin's nose is 2.7 m ahead of the root, the back 2.85 m behind.</summary>
    public static void Build(World world, Transform root)
    {
        Solid(world, "Cargo box", Body, new Vector3(0f, 1.15f, 0.95f), new Vector3(2.2f, 2.5f, 3.8f), root);
        Undrawn(Solid(world, "Cabin", Body, new Vector3(0f, 0.8f, -1.825f), new Vector3(2.1f, 1.8f, 1.75f), root));
        Shape(world, "Cab lower", Mesh.UnitBox, Body, new Vector3(0f, 0.35f, -1.825f), new Vector3(2.1f, 0.9f, 1.75f), root);
        Wedge(world, "Cab upper", Body, CabTop, CabTopSize, ScreenSlope, 0f, root);
        Cab(world, root);
        Cargo(world, root);
        Lights(world, root, new Vector3(0.74f, 0.48f, -2.705f), new Vector2(0.36f, 0.2f), new Vector3(0.92f, 0.5f, 2.855f), new Vector2(0.2f, 0.34f), RoadBelowRoot, 5.2f);
    }

    private static void Cab(World world, Transform root)
    {
        GlassOnSlope(world, "Windscreen", CabTop, CabTopSize, ScreenSlope, front: true, width: 1.86f, root, from: 0.06f, to: 0.9f);
        SideGlass(world, CabTop, CabTopSize, ScreenSlope, 0f, root, from: 0.12f, to: 0.82f, margin: 0.12f, Body);
        Grille(world, new Vector3(0f, 0.22f, -2.705f), new Vector2(1.05f, 0.34f), 4, Chrome, root);
        Flat(world, "Front bumper", Dark, new Vector3(0f, -0.06f, -2.74f), new Vector3(2.16f, 0.26f, 0.14f), root);
        Flat(world, "Number plate", LineWhite, new Vector3(0f, -0.06f, -2.815f), new Vector3(0.5f, 0.12f, 0.01f), root);
        Flat(world, "Cab stripe", Stripe, new Vector3(0f, 0.55f, -1.825f), new Vector3(2.12f, 0.18f, 1.76f), root);
        Flat(world, "Wiper", Dark, new Vector3(-0.35f, 0.87f, -2.68f), new Vector3(0.6f, 0.03f, 0.03f), root);
        Flat(world, "Wiper", Dark, new Vector3(0.4f, 0.87f, -2.68f), new Vector3(0.6f, 0.03f, 0.03f), root);
        Mirrors(world, new Vector3(1.22f, 1.1f, -2.35f), root, Body);
        Handles(world, new Vector3(1.056f, 0.75f, -1.25f), root);
        foreach (var side in new[] { -1f, 1f })
        {
            // The cab door: its front and back edges and the sill under it.
            Seam(world, new Vector3(side * 1.056f, 0.72f, -2.45f), new Vector3(0.01f, 1.5f, 0.025f), root);
            Seam(world, new Vector3(side * 1.056f, 0.78f, -1.0f), new Vector3(0.01f, 1.62f, 0.025f), root);
            Flat(world, "Sill", Dark, new Vector3(side * 1.06f, -0.08f, 0.1f), new Vector3(0.04f, 0.12f, 3.1f), root);
            Flat(world, "Indicator", Amber, new Vector3(side * 0.98f, 0.48f, -2.71f), new Vector3(0.12f, 0.12f, 0.03f), root);
        }

        Arches(world, [new(-1f, 0f, -1.85f), new(1f, 0f, -1.85f), new(-1f, 0f, 1.9f), new(1f, 0f, 1.9f)], 1.11f, 0.26f, 0.42f, root);
    }

    private static void Cargo(World world, Transform root)
    {
        Flat(world, "Stripe", Stripe, new Vector3(0f, 1.1f, 0.95f), new Vector3(2.22f, 0.35f, 3.6f), root);
        Flat(world, "Pinstripe", Amber, new Vector3(0f, 0.88f, 0.95f), new Vector3(2.215f, 0.05f, 3.6f), root);
        Flat(world, "Roof edge", Chrome, new Vector3(0f, 2.41f, 0.95f), new Vector3(2.23f, 0.04f, 3.82f), root);
        foreach (var side in new[] { -1f, 1f })
        {
            // Armour panels bolted on in three: seams between them, and a narrow spy window up front.
            Seam(world, new Vector3(side * 1.106f, 1.15f, 0.2f), new Vector3(0.01f, 2.3f, 0.025f), root);
            Seam(world, new Vector3(side * 1.106f, 1.15f, 1.6f), new Vector3(0.01f, 2.3f, 0.025f), root);
            Flat(world, "Spy window", Glass, new Vector3(side * 1.106f, 1.75f, -0.45f), new Vector3(0.015f, 0.16f, 0.6f), root);
            Flat(world, "Rear light cluster", Dark, new Vector3(side * 0.92f, 0.5f, 2.852f), new Vector3(0.28f, 0.5f, 0.02f), root);
        }

        Flat(world, "Rear door seam", Dark, new Vector3(0f, 1.15f, 2.855f), new Vector3(0.04f, 2.3f, 0.02f), root);
        Flat(world, "Rear door handle", Chrome, new Vector3(0.12f, 1.1f, 2.865f), new Vector3(0.05f, 0.26f, 0.03f), root);
        Flat(world, "Hinge", Dark, new Vector3(-1.02f, 1.9f, 2.862f), new Vector3(0.1f, 0.14f, 0.03f), root);
        Flat(world, "Hinge", Dark, new Vector3(-1.02f, 0.4f, 2.862f), new Vector3(0.1f, 0.14f, 0.03f), root);
        Flat(world, "Hinge", Dark, new Vector3(1.02f, 1.9f, 2.862f), new Vector3(0.1f, 0.14f, 0.03f), root);
        Flat(world, "Hinge", Dark, new Vector3(1.02f, 0.4f, 2.862f), new Vector3(0.1f, 0.14f, 0.03f), root);
        Flat(world, "Rear bumper", Dark, new Vector3(0f, -0.02f, 2.9f), new Vector3(2.2f, 0.24f, 0.12f), root);
        Flat(world, "Rear step", Chrome, new Vector3(0f, 0.08f, 2.97f), new Vector3(0.9f, 0.04f, 0.16f), root);

        // The roof light bar: a dark base, amber lamps at the ends, a clear one between.
        Flat(world, "Light bar", Dark, new Vector3(0f, 2.45f, -0.6f), new Vector3(1.3f, 0.08f, 0.3f), root);
        Flat(world, "Beacon", Amber, new Vector3(-0.42f, 2.54f, -0.6f), new Vector3(0.44f, 0.12f, 0.26f), root, unlit: true);
        Flat(world, "Beacon", Amber, new Vector3(0.42f, 2.54f, -0.6f), new Vector3(0.44f, 0.12f, 0.26f), root, unlit: true);
        Flat(world, "Beacon", new Color(0.92f, 0.92f, 0.9f), new Vector3(0f, 2.53f, -0.6f), new Vector3(0.38f, 0.1f, 0.24f), root);
    }
}
