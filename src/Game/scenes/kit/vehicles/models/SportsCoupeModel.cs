using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using static CashRoute.Game.Scenes.Kit.Props.SceneParts;
using static CashRoute.Game.Scenes.Kit.Vehicles.Models.VehicleTrim;

namespace CashRoute.Game.Scenes.Kit.Vehicles.Models;

/// <summary>The sports coupe: a long flat body and a low canopy behind the middle; the nose is 2.2 m ahead of the root.</summary>
internal static class SportsCoupeModel
{
    public const float RideHeight = 0.43f;

    private const float ScreenSlope = 0.5f;
    private const float FastbackSlope = 0.36f;

    private static readonly Color Paint = new(0.98f, 0.75f, 0.08f);
    private static readonly Vector3 CanopyAt = new(0f, 0.445f, 0.3f);
    private static readonly Vector3 CanopySize = new(1.4f, 0.45f, 1.8f);

    public static void Build(World world, Transform root)
    {
        // The body's box stays the collider; drawn, its top half sweeps down to a low nose.
        Undrawn(Solid(world, "Body", Paint, new Vector3(0f, -0.03f, 0f), new Vector3(1.85f, 0.5f, 4.4f), root));
        Shape(world, "Lower body", Mesh.UnitBox, Paint, new Vector3(0f, -0.14f, 0f), new Vector3(1.85f, 0.28f, 4.4f), root);
        Wedge(world, "Upper body", Paint, new Vector3(0f, 0.11f, 0.02f), new Vector3(1.83f, 0.22f, 4.36f), 0.14f, 0.03f, root);
        Sloped(Solid(world, "Canopy", Paint, CanopyAt, CanopySize, root), ScreenSlope, FastbackSlope, 0.06f);
        GlassOnSlope(world, "Windscreen", CanopyAt, CanopySize, ScreenSlope, front: true, width: 1.22f, root, from: 0.05f, to: 0.9f);
        GlassOnSlope(world, "Rear window", CanopyAt, CanopySize, FastbackSlope, front: false, width: 1.05f, root, from: 0.25f, to: 0.85f);
        SideGlass(world, CanopyAt, CanopySize with { X = 1.36f }, ScreenSlope, FastbackSlope, root, from: 0.12f, to: 0.8f, margin: 0.06f, Paint);
        Flat(world, "Bonnet stripe", Dark, new Vector3(-0.22f, 0.225f, -0.6f), new Vector3(0.14f, 0.01f, 3.3f), root);
        Flat(world, "Bonnet stripe", Dark, new Vector3(0.22f, 0.225f, -0.6f), new Vector3(0.14f, 0.01f, 3.3f), root);
        Flat(world, "Bonnet vent", Dark, new Vector3(0f, 0.226f, -1.2f), new Vector3(0.5f, 0.012f, 0.3f), root);

        // The wing on two posts over the tail.
        Flat(world, "Spoiler", Dark, new Vector3(0f, 0.46f, 2.0f), new Vector3(1.75f, 0.05f, 0.32f), root);
        Flat(world, "Spoiler end", Dark, new Vector3(-0.86f, 0.4f, 2.0f), new Vector3(0.03f, 0.16f, 0.34f), root);
        Flat(world, "Spoiler end", Dark, new Vector3(0.86f, 0.4f, 2.0f), new Vector3(0.03f, 0.16f, 0.34f), root);
        Flat(world, "Spoiler post", Dark, new Vector3(-0.45f, 0.33f, 2.0f), new Vector3(0.06f, 0.22f, 0.1f), root);
        Flat(world, "Spoiler post", Dark, new Vector3(0.45f, 0.33f, 2.0f), new Vector3(0.06f, 0.22f, 0.1f), root);

        Flat(world, "Splitter", Dark, new Vector3(0f, -0.27f, -2.25f), new Vector3(1.9f, 0.04f, 0.16f), root);
        Grille(world, new Vector3(0f, -0.13f, -2.205f), new Vector2(1.0f, 0.14f), 2, Dark, root);
        Flat(world, "Diffuser", Dark, new Vector3(0f, -0.22f, 2.21f), new Vector3(1.3f, 0.12f, 0.03f), root);
        foreach (var x in new[] { -0.55f, -0.4f, 0.4f, 0.55f })
        {
            Flat(world, "Exhaust", Chrome, new Vector3(x, -0.22f, 2.23f), new Vector3(0.09f, 0.07f, 0.04f), root);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            Flat(world, "Side intake", Dark, new Vector3(side * 0.926f, -0.04f, 0.95f), new Vector3(0.02f, 0.16f, 0.55f), root);
            Flat(world, "Side skirt", Dark, new Vector3(side * 0.93f, -0.26f, 0f), new Vector3(0.03f, 0.05f, 2.3f), root);
            Seam(world, new Vector3(side * 0.927f, 0.0f, -0.62f), new Vector3(0.01f, 0.42f, 0.02f), root);
        }

        Mirrors(world, new Vector3(0.98f, 0.33f, -0.5f), root, Paint, 0.7f);
        Arches(world, VehicleCatalogue.SportsCoupe.Wheels.Tops, 0.927f, 0.17f, 0.34f, root);
        Lights(world, root, new Vector3(0.62f, -0.02f, -2.205f), new Vector2(0.4f, 0.09f), new Vector3(0.62f, 0.1f, 2.205f), new Vector2(0.42f, 0.07f), -RideHeight, 4.4f);
    }
}
