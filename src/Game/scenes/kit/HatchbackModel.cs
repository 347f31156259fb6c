/*
 * Builds a small car from painted boxes with thin glass and dark panels on them, all placed
 * relative to the given root. Forward is negative Z, so the windscreen and grille have negative Z
 * offsets. Build is a single pass that keeps no state, and the panels stand slightly proud of the
 * boxes they dress.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using static CashRoute.Game.Scenes.Kit.SceneParts;
using static CashRoute.Game.Scenes.Kit.VehicleTrim;

namespace CashRoute.Game.Scenes.Kit;

/// <summary>The city hatchback: a short low body and a glasshouse set back on it; the nose is 1.9 m ahead of the root.</summary>
internal static class HatchbackModel
{
    public const float RideHeight = 0.46f;

    private static readonly Color Paint = new(0.78f, 0.12f, 0.1f);

    public static void Build(World world, Transform root)
    {
        Solid(world, "Body", Paint, new Vector3(0f, 0.09f, 0f), new Vector3(1.7f, 0.7f, 3.8f), root);
        // The cabin rests exactly on the body: 0.09 + 0.35 = 0.44 and 0.765 - 0.325 = 0.44, so
        // changing one height alone opens a gap or an overlap.
        Solid(world, "Cabin", Paint, new Vector3(0f, 0.765f, 0.35f), new Vector3(1.5f, 0.65f, 2f), root);
        Panel(world, "Windscreen", Glass, new Vector3(0f, 0.78f, -0.655f), new Vector3(1.3f, 0.5f, 0.03f), root);
        Panel(world, "Rear window", Glass, new Vector3(0f, 0.8f, 1.355f), new Vector3(1.2f, 0.42f, 0.03f), root);
        Panel(world, "Left windows", Glass, new Vector3(-0.755f, 0.8f, 0.35f), new Vector3(0.02f, 0.42f, 1.7f), root);
        Panel(world, "Right windows", Glass, new Vector3(0.755f, 0.8f, 0.35f), new Vector3(0.02f, 0.42f, 1.7f), root);
        Panel(world, "Grille", Dark, new Vector3(0f, 0f, -1.905f), new Vector3(0.8f, 0.2f, 0.02f), root);
        Panel(world, "Front bumper", Dark, new Vector3(0f, -0.18f, -1.91f), new Vector3(1.72f, 0.16f, 0.06f), root);
        Panel(world, "Rear bumper", Dark, new Vector3(0f, -0.18f, 1.91f), new Vector3(1.72f, 0.16f, 0.06f), root);
        // One strip trims both flanks: 1.72 wide, it shows 0.01 beyond each side of the 1.7 body.
        Panel(world, "Side trim", Dark, new Vector3(0f, -0.05f, 0f), new Vector3(1.72f, 0.06f, 3.6f), root);
        Lights(world, root, new Vector3(0.6f, 0.2f, -1.905f), new Vector2(0.3f, 0.14f), new Vector3(0.7f, 0.25f, 1.905f), new Vector2(0.18f, 0.2f), -RideHeight, 4.2f);
    }
}
