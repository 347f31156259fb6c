/*
 * Builds a pickup from boxes placed in the root's own space, nose towards −Z. The solids are both
 * drawn and collided with, stacked on the chassis; the trim panels and lights are then set against
 * their faces. Positions are plain numbers, so moving or resizing a solid means moving the trim
 * that sits on it.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using static CashRoute.Game.Scenes.Kit.SceneParts;
using static CashRoute.Game.Scenes.Kit.VehicleTrim;

namespace CashRoute.Game.Scenes.Kit;

/// <summary>The pickup: a long chassis, a cab at the front and an open bed behind; the nose is 2.65 m ahead of the root.</summary>
internal static class PickupModel
{
    /// <summary>
    /// Height of the root above the ground at rest. The chassis underside is at 0.065 − 0.375 =
    /// −0.31, which leaves 0.30 m of clearance.
    /// </summary>
    public const float RideHeight = 0.61f;

    private static readonly Color Paint = new(0.16f, 0.36f, 0.22f);

    public static void Build(World world, Transform root)
    {
        Solid(world, "Chassis", Paint, new Vector3(0f, 0.065f, 0f), new Vector3(1.95f, 0.75f, 5.3f), root);
        // Rests on the chassis top: 0.065 + 0.375 = 0.44, and 0.865 − 0.425 = 0.44.
        Solid(world, "Cab", Paint, new Vector3(0f, 0.865f, -0.6f), new Vector3(1.9f, 0.85f, 2f), root);
        Solid(world, "Bed left", Paint, new Vector3(-0.925f, 0.665f, 1.45f), new Vector3(0.1f, 0.45f, 2.3f), root);
        Solid(world, "Bed right", Paint, new Vector3(0.925f, 0.665f, 1.45f), new Vector3(0.1f, 0.45f, 2.3f), root);
        Solid(world, "Tailgate", Paint, new Vector3(0f, 0.665f, 2.6f), new Vector3(1.95f, 0.45f, 0.1f), root);
        // Fills the 1.75 m between the inner faces of the bed sides, at x = ±0.875.
        Panel(world, "Bed floor", Dark, new Vector3(0f, 0.445f, 1.45f), new Vector3(1.75f, 0.01f, 2.3f), root);
        // Centred 5 mm ahead of the cab's front face at z = −1.6, so the glass shows instead of
        // being buried in the paint.
        Panel(world, "Windscreen", Glass, new Vector3(0f, 0.95f, -1.605f), new Vector3(1.7f, 0.55f, 0.03f), root);
        Panel(world, "Back window", Glass, new Vector3(0f, 1f, 0.405f), new Vector3(1.5f, 0.4f, 0.03f), root);
        Panel(world, "Left window", Glass, new Vector3(-0.955f, 0.95f, -0.6f), new Vector3(0.02f, 0.5f, 1.7f), root);
        Panel(world, "Right window", Glass, new Vector3(0.955f, 0.95f, -0.6f), new Vector3(0.02f, 0.5f, 1.7f), root);
        Panel(world, "Grille", Chrome, new Vector3(0f, 0.15f, -2.655f), new Vector3(1.1f, 0.35f, 0.02f), root);
        Panel(world, "Front bumper", Dark, new Vector3(0f, -0.22f, -2.68f), new Vector3(2f, 0.2f, 0.08f), root);
        Panel(world, "Rear bumper", Chrome, new Vector3(0f, -0.22f, 2.68f), new Vector3(2f, 0.18f, 0.08f), root);
        Panel(world, "Roof lights", new Color(1f, 0.65f, 0.1f), new Vector3(0f, 1.3f, -1.2f), new Vector3(1.2f, 0.05f, 0.12f), root);
        Lights(world, root, new Vector3(0.72f, 0.2f, -2.655f), new Vector2(0.32f, 0.18f), new Vector3(0.9f, 0.55f, 2.655f), new Vector2(0.14f, 0.3f), -RideHeight, 4.8f);
    }
}
