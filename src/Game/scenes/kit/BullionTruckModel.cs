/*
 * Assembles the truck under a given root from two overlapping solid boxes, then lays thin glass,
 * gold and dark panels on their faces and adds the lights last. Positions are in the root's axes,
 * where −Z is forward and +Z the back, so moving or resizing a box means moving the panels set
 * against its faces too.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using static CashRoute.Game.Scenes.Kit.SceneParts;
using static CashRoute.Game.Scenes.Kit.VehicleTrim;

namespace CashRoute.Game.Scenes.Kit;

/// <summary>The bullion truck: a tall armoured box behind a flat-fronted cab; the nose is 3.25 m ahead of the root.</summary>
internal static class BullionTruckModel
{
    /// <summary>
    /// Height of the root above the road; negated for the lights call, it gives the road's level in
    /// the root's axes. The strongbox's underside, at −0.1, is then 0.64 above the road.
    /// </summary>
    public const float RideHeight = 0.74f;

    private static readonly Color Paint = new(0.32f, 0.34f, 0.37f);
    private static readonly Color Gold = new(0.85f, 0.66f, 0.2f);

    public static void Build(World world, Transform root)
    {
        Solid(world, "Strongbox", Paint, new Vector3(0f, 1.3f, 0.9f), new Vector3(2.4f, 2.8f, 4.6f), root);
        // The cab runs back to z = −1.35 and the strongbox starts at −1.4, so the 0.05 overlap
        // leaves no gap between them.
        Solid(world, "Cab", Paint, new Vector3(0f, 0.85f, -2.3f), new Vector3(2.3f, 2f, 1.9f), root);
        Panel(world, "Windscreen", Glass, new Vector3(0f, 1.35f, -3.255f), new Vector3(2f, 0.7f, 0.03f), root);
        Panel(world, "Left window", Glass, new Vector3(-1.155f, 1.35f, -2.4f), new Vector3(0.02f, 0.6f, 1.1f), root);
        Panel(world, "Right window", Glass, new Vector3(1.155f, 1.35f, -2.4f), new Vector3(0.02f, 0.6f, 1.1f), root);
        // At 2.42 wide against the box's 2.4, the band stands 0.01 proud on each side; equal
        // widths would put both surfaces in one plane and make them flicker.
        Panel(world, "Gold band", Gold, new Vector3(0f, 1.5f, 0.9f), new Vector3(2.42f, 0.3f, 4.5f), root);
        Panel(world, "Cab band", Gold, new Vector3(0f, 0.5f, -2.3f), new Vector3(2.32f, 0.16f, 1.85f), root);
        Panel(world, "Grille", Dark, new Vector3(0f, 0.35f, -3.255f), new Vector3(1.4f, 0.5f, 0.02f), root);
        Panel(world, "Front bumper", Dark, new Vector3(0f, -0.05f, -3.27f), new Vector3(2.35f, 0.3f, 0.1f), root);
        Panel(world, "Rear bumper", Dark, new Vector3(0f, -0.05f, 3.22f), new Vector3(2.4f, 0.28f, 0.1f), root);
        Panel(world, "Rear doors seam", Dark, new Vector3(0f, 1.3f, 3.205f), new Vector3(0.05f, 2.6f, 0.02f), root);
        Panel(world, "Left vent", Dark, new Vector3(-1.205f, 2.3f, 0.9f), new Vector3(0.02f, 0.25f, 3.8f), root);
        Panel(world, "Right vent", Dark, new Vector3(1.205f, 2.3f, 0.9f), new Vector3(0.02f, 0.25f, 3.8f), root);
        Lights(world, root, new Vector3(0.85f, 0.35f, -3.255f), new Vector2(0.38f, 0.2f), new Vector3(1.05f, 0.45f, 3.205f), new Vector2(0.2f, 0.32f), -RideHeight, 5.4f);
    }
}
