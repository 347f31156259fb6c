using System.Numerics;
using CashRoute.Engine;
using CashRoute.Game.Scenes.Kit.Hud;
using CashRoute.Game.Scenes.Kit.Missions;
using CashRoute.Game.Scenes.Kit.Vehicles;
using CashRoute.Packages.Character;

namespace CashRoute.Game.Scenes.Sandbox;

/// <summary>A waypoint route round the lot to try the arrow and the radar on, and the radar itself.</summary>
internal static class SandboxRoute
{
    /// <summary>Ahead of the van, past the island, down the west side, across the south, and the goal in the east.</summary>
    private static readonly Vector3[] Points =
    [
        new(0f, 0f, -8f),
        new(-21f, 0f, -14f),
        new(-21f, 0f, 17f),
        new(15f, 0f, 20f),
        new(16f, 0f, -14f),
    ];

    public static void Build(World world, GuardController guard, BuiltVehicle van)
    {
        WaypointChain.TagAsPlayer(van);
        var route = WaypointChain.Build(world, Points);
        // Just above the ground a way along the route, where the following camera looks down on it; by the van,
        // far enough out to show over its roof.
        route.Hover.Targets.Add(new HoverSpot(guard.Transform, 0.12f, Ahead: 2.2f));
        route.Hover.Targets.Add(new HoverSpot(van.Transform, 0.15f, Ahead: 10.5f, Scale: 2f));

        const float reach = SandboxScene.LotHalf + 12f;
        var radar = RadarHud.Build(world, guard.Transform, van, bakeArea: new Rect(-reach, -reach, 2f * reach, 2f * reach));
        radar.NotBaked.Add(route.Arrow.Transform);
    }
}
