using System.Collections.Concurrent;
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using static CashRoute.Game.Scenes.Kit.Props.SceneParts;

namespace CashRoute.Game.Scenes.Kit.Vehicles.Models;

internal static partial class VehicleTrim
{
    // One wedge mesh per slope, shared by every vehicle that uses it.
    private static readonly ConcurrentDictionary<(float, float, float), Mesh> Wedges = new();

    /// <summary>
    /// A drawn wedge: a box of <paramref name="size"/> whose top is drawn in by <paramref name="frontInset"/> at the
    /// front (−Z) and <paramref name="backInset"/> at the back, as fractions of its depth.
    /// </summary>
    public static SceneObject Wedge(World world, string name, Color color, Vector3 at, Vector3 size, float frontInset, float backInset, Transform root, float sideInset = 0f) =>
        Shape(world, name, Wedges.GetOrAdd((frontInset, backInset, sideInset), k => Mesh.Wedge(k.Item1, k.Item2, k.Item3)), color, at, size, root);

    /// <summary>
    /// Glass sloping back from <paramref name="bottom"/> (its lower edge's middle) to <paramref name="top"/>,
    /// <paramref name="width"/> across: a windscreen or a rear window leaning on the body.
    /// </summary>
    public static SceneObject SlopedGlass(World world, string name, Vector3 bottom, Vector3 top, float width, Transform root, Color? color = null)
    {
        var run = top - bottom;
        var pane = Shape(world, name, Mesh.UnitBox, color ?? Glass, (bottom + top) / 2f, new Vector3(width, run.Length(), 0.03f), root);
        pane.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan2(run.Z, run.Y));
        pane.GetComponent<DrawnMesh>()!.CastsShadows = false;
        return pane;
    }

    /// <summary>Door mirrors on both sides at <paramref name="at"/> (x outward from the body's side), on short stalks.</summary>
    public static void Mirrors(World world, Vector3 at, Transform root, Color body, float scale = 1f)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * at.X;
            Flat(world, "Mirror arm", Dark, new Vector3(x - (side * 0.07f * scale), at.Y - (0.05f * scale), at.Z), new Vector3(0.14f * scale, 0.04f * scale, 0.05f * scale), root);
            Shape(world, "Mirror", Mesh.UnitBox, body, new Vector3(x, at.Y, at.Z), new Vector3(0.07f * scale, 0.17f * scale, 0.12f * scale), root);
            Flat(world, "Mirror glass", Chrome, new Vector3(x, at.Y, at.Z + (0.062f * scale)), new Vector3(0.05f * scale, 0.13f * scale, 0.01f), root);
        }
    }

    /// <summary>Horizontal bars over a dark grille: a grille that reads as one from a distance.</summary>
    public static void Grille(World world, Vector3 at, Vector2 size, int bars, Color bar, Transform root)
    {
        var front = MathF.Sign(at.Z);
        Flat(world, "Grille", Dark, at, new Vector3(size.X, size.Y, 0.02f), root);
        for (var i = 0; i < bars; i++)
        {
            var y = at.Y - (size.Y / 2f) + ((i + 0.5f) * size.Y / bars);
            Flat(world, "Grille bar", bar, new Vector3(at.X, y, at.Z + (front * 0.012f)), new Vector3(size.X, size.Y / bars * 0.4f, 0.02f), root);
        }
    }

    /// <summary>A thin dark line on a body face: a door's edge, a panel seam.</summary>
    public static void Seam(World world, Vector3 at, Vector3 size, Transform root) =>
        Flat(world, "Seam", Dark, at, size, root);

    /// <summary>Door handles, one each side at <paramref name="at"/> (x on the body's side).</summary>
    public static void Handles(World world, Vector3 at, Transform root)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            Flat(world, "Door handle", Chrome, at with { X = side * at.X }, new Vector3(0.03f, 0.04f, 0.16f), root);
        }
    }

    /// <summary>Dark wheel arches over each wheel, on both flanks: where the body meets the tyre.</summary>
    public static void Arches(World world, IReadOnlyList<Vector3> wheels, float halfWidth, float top, float radius, Transform root)
    {
        foreach (var wheel in wheels)
        {
            var x = MathF.Sign(wheel.X) * halfWidth;
            Flat(world, "Wheel arch", Rubber, new Vector3(x, top, wheel.Z), new Vector3(0.03f, 0.08f, (2f * radius) + 0.2f), root);
        }
    }
}
