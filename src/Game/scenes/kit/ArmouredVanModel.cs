using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using static CashRoute.Game.Scenes.Kit.SceneParts;
using static CashRoute.Game.Scenes.Kit.VehicleTrim;

namespace CashRoute.Game.Scenes.Kit;

/// <summary>The armoured van's body: two solid boxes (cargo box and cabin) and the drawn trim on them.</summary>
internal static class ArmouredVanModel
{
    private static readonly Color Body = new(0.86f, 0.87f, 0.9f);
    private static readonly Color Stripe = new(0.1f, 0.3f, 0.65f);

    // The road is this far below the van's root when it stands on its wheels.
    private const float RoadBelowRoot = -0.61f;

    /// <summary>The cargo box and the cabin, then the trim; the cabin's nose is 2.7 m ahead of the root, the back 2.85 m behind.</summary>
    public static void Build(World world, Transform root)
    {
        Solid(world, "Cargo box", Body, new Vector3(0f, 1.15f, 0.95f), new Vector3(2.2f, 2.5f, 3.8f), root);
        Solid(world, "Cabin", Body, new Vector3(0f, 0.8f, -1.825f), new Vector3(2.1f, 1.8f, 1.75f), root);
        Trim(world, root);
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
        Lights(world, root, new Vector3(0.75f, 0.35f, -2.705f), new Vector2(0.35f, 0.18f), new Vector3(0.92f, 0.45f, 2.855f), new Vector2(0.2f, 0.3f), RoadBelowRoot, 5.2f);
    }
}
