/*
 * Builds the sports coupe from a body and a canopy that collide, then dresses them with trim and
 * lights. All parts are children of the root, placed in its space with the nose towards −Z. Trim
 * offsets are worked out from the solids' faces, so the two must be changed together.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using static CashRoute.Game.Scenes.Kit.SceneParts;
using static CashRoute.Game.Scenes.Kit.VehicleTrim;

namespace CashRoute.Game.Scenes.Kit;

/// <summary>The sports coupe: a long flat body and a low canopy behind the middle; the nose is 2.2 m ahead of the root.</summary>
internal static class SportsCoupeModel
{
    /// <summary>
    /// Root height above the ground at rest; with the body's underside at −0.03 − 0.25 = −0.28,
    /// only 0.15 m stays clear.
    /// </summary>
    public const float RideHeight = 0.43f;

    private static readonly Color Paint = new(0.98f, 0.75f, 0.08f);

    public static void Build(World world, Transform root)
    {
        Solid(world, "Body", Paint, new Vector3(0f, -0.03f, 0f), new Vector3(1.85f, 0.5f, 4.4f), root);
        // Its underside, 0.445 − 0.225 = 0.22, meets the body's top.
        Solid(world, "Canopy", Paint, new Vector3(0f, 0.445f, 0.3f), new Vector3(1.4f, 0.45f, 1.8f), root);
        Panel(world, "Windscreen", Glass, new Vector3(0f, 0.45f, -0.605f), new Vector3(1.25f, 0.36f, 0.03f), root);
        Panel(world, "Rear window", Glass, new Vector3(0f, 0.47f, 1.205f), new Vector3(1.1f, 0.3f, 0.03f), root);
        Panel(world, "Left window", Glass, new Vector3(-0.705f, 0.47f, 0.3f), new Vector3(0.02f, 0.3f, 1.5f), root);
        Panel(world, "Right window", Glass, new Vector3(0.705f, 0.47f, 0.3f), new Vector3(0.02f, 0.3f, 1.5f), root);
        // Rises 7 mm above the body's top at 0.22; its rear end runs on under the canopy, which
        // starts at z = −0.6, so no gap shows.
        Panel(world, "Bonnet stripe", Dark, new Vector3(0f, 0.222f, -1.2f), new Vector3(0.35f, 0.01f, 1.95f), root);
        Panel(world, "Spoiler", Dark, new Vector3(0f, 0.42f, 2.05f), new Vector3(1.7f, 0.05f, 0.3f), root);
        // Spans 0.2 to 0.4, sinking into both the body's top at 0.22 and the spoiler's underside
        // at 0.395 to join them.
        Panel(world, "Spoiler post", Dark, new Vector3(0f, 0.3f, 2.05f), new Vector3(0.08f, 0.2f, 0.1f), root);
        Panel(world, "Splitter", Dark, new Vector3(0f, -0.27f, -2.23f), new Vector3(1.85f, 0.05f, 0.1f), root);
        Panel(world, "Intake", Dark, new Vector3(0f, -0.1f, -2.205f), new Vector3(1.1f, 0.16f, 0.02f), root);
        Lights(world, root, new Vector3(0.65f, 0.08f, -2.205f), new Vector2(0.36f, 0.1f), new Vector3(0.7f, 0.1f, 2.205f), new Vector2(0.34f, 0.08f), -RideHeight, 4.4f);
    }
}
