using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using static CashRoute.Game.Scenes.Kit.Props.SceneParts;

namespace CashRoute.Game.Scenes.Kit.Vehicles.Models;

/// <summary>
/// A drawn wheel with its axle along X: a tyre round a dark rim, five bright spokes and a hub, so its turning
/// reads from any side. Meshes are shared by every wheel and kept small enough to batch.
/// </summary>
internal static class WheelModel
{
    private const int SpokeCount = 5;

    private static readonly Color TyreColor = new(0.1f, 0.1f, 0.11f);
    private static readonly Color RimColor = new(0.2f, 0.21f, 0.23f);
    private static readonly Color HubColor = new(0.8f, 0.81f, 0.84f);

    private static readonly Lazy<Mesh> TyreMesh = new(() => Mesh.Tube(0.34f, 0.5f, 1f, 14));
    private static readonly Lazy<Mesh> RimMesh = new(() => Mesh.Cylinder(0.5f, 1f, 12));
    private static readonly Lazy<Mesh> HubMesh = new(() => Mesh.Cylinder(0.5f, 1f, 8));
    private static readonly Lazy<Mesh> SpokeMesh = new(Spokes);

    /// <summary>Adds the wheel's parts under <paramref name="pivot"/>, a tyre of <paramref name="radius"/>, and answers nothing: the pivot is the wheel.</summary>
    public static void Build(World world, Transform pivot, float radius, Color spokeColor)
    {
        var diameter = 2f * radius;
        var width = radius * 0.72f;
        var axle = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        Shape(world, "Tyre", TyreMesh.Value, TyreColor, Vector3.Zero, new Vector3(diameter, width, diameter), pivot).Transform.LocalRotation = axle;
        Shape(world, "Rim", RimMesh.Value, RimColor, Vector3.Zero, new Vector3(diameter * 0.7f, width * 0.8f, diameter * 0.7f), pivot).Transform.LocalRotation = axle;
        Shape(world, "Spokes", SpokeMesh.Value, spokeColor, Vector3.Zero, new Vector3(width * 0.9f, diameter, diameter), pivot);
        Shape(world, "Hub", HubMesh.Value, HubColor, Vector3.Zero, new Vector3(diameter * 0.18f, width * 1.02f, diameter * 0.18f), pivot).Transform.LocalRotation = axle;
    }

    // Spokes in the YZ plane from the hub out to the tyre, across a wheel one unit wide and one across.
    private static Mesh Spokes()
    {
        var b = new MeshBuilder();
        for (var i = 0; i < SpokeCount; i++)
        {
            var turn = Matrix4x4.CreateRotationX(MathF.Tau * i / SpokeCount);
            var spoke = Matrix4x4.CreateScale(1f, 0.26f, 0.075f) * Matrix4x4.CreateTranslation(0f, 0.2f, 0f) * turn;
            b.Append(Mesh.UnitBox, spoke);
        }

        return b.Build("spokes");
    }
}
