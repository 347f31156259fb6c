/*
 * Builds the escort SUV from two stacked solids, which supply its colliders, and thin trim laid
 * over their faces. Everything is placed in the root's own space with the nose towards −Z, so trim
 * follows the vehicle but not a change to the solid beneath it. The trim goes through a local
 * helper that only draws.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using static CashRoute.Game.Scenes.Kit.SceneParts;
using static CashRoute.Game.Scenes.Kit.VehicleTrim;

namespace CashRoute.Game.Scenes.Kit;

/// <summary>The escort SUV: a tall body and a long roof box over it; the nose is 2.35 m ahead of the root.</summary>
internal static class SecuritySuvModel
{
    /// <summary>
    /// Root height above the ground at rest, negated for the lights to give the ground's level in
    /// the root's space. The body's underside is at 0.135 − 0.425 = −0.29, so 0.30 m stays clear.
    /// </summary>
    public const float RideHeight = 0.59f;

    private static readonly Color Paint = new(0.1f, 0.11f, 0.13f);
    private static readonly Color Stripe = new(0.95f, 0.78f, 0.15f);

    public static void Build(World world, Transform root)
    {
        Solid(world, "Body", Paint, new Vector3(0f, 0.135f, 0f), new Vector3(1.9f, 0.85f, 4.7f), root);
        // Sits on the body's top at 0.56 and runs from z = −1.15 to 2.05; the window positions
        // follow from these faces.
        Solid(world, "Cabin", Paint, new Vector3(0f, 0.935f, 0.45f), new Vector3(1.8f, 0.75f, 3.2f), root);
        Panel(world, "Windscreen", Glass, new Vector3(0f, 0.95f, -1.155f), new Vector3(1.6f, 0.55f, 0.03f), root);
        Panel(world, "Rear window", Glass, new Vector3(0f, 1f, 2.055f), new Vector3(1.5f, 0.45f, 0.03f), root);
        Panel(world, "Left windows", Glass, new Vector3(-0.905f, 1f, 0.45f), new Vector3(0.02f, 0.45f, 2.9f), root);
        Panel(world, "Right windows", Glass, new Vector3(0.905f, 1f, 0.45f), new Vector3(0.02f, 0.45f, 2.9f), root);
        // Wider than the body by 1 cm a side but shorter by 5 cm an end, so it shows along the
        // flanks only.
        Panel(world, "Stripe", Stripe, new Vector3(0f, 0.3f, 0f), new Vector3(1.92f, 0.12f, 4.6f), root);
        Panel(world, "Grille", Chrome, new Vector3(0f, 0.2f, -2.355f), new Vector3(1f, 0.3f, 0.02f), root);
        Panel(world, "Bull bar", Dark, new Vector3(0f, -0.1f, -2.42f), new Vector3(1.5f, 0.35f, 0.1f), root);
        Panel(world, "Rear bumper", Dark, new Vector3(0f, -0.18f, 2.38f), new Vector3(1.92f, 0.2f, 0.08f), root);
        Panel(world, "Light bar", new Color(0.2f, 0.45f, 1f), new Vector3(0f, 1.33f, -0.6f), new Vector3(1.1f, 0.06f, 0.18f), root, unlit: true);
        Lights(world, root, new Vector3(0.68f, 0.35f, -2.355f), new Vector2(0.34f, 0.16f), new Vector3(0.85f, 0.45f, 2.355f), new Vector2(0.16f, 0.3f), -RideHeight, 4.8f);
    }

    /// <summary>
    /// Takes precedence over a Panel imported by using static. It adds no collider, so the bull bar
    /// and bumper reach past the collision shape.
    /// </summary>
    private static SceneObject Panel(World world, string name, Color color, Vector3 at, Vector3 size, Transform root, bool unlit = false) =>
        Shape(world, name, Mesh.UnitBox, color, at, size, root, unlit);
}
