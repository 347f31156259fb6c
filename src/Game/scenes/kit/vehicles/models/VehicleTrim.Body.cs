using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using static CashRoute.Game.Scenes.Kit.Props.SceneParts;

namespace CashRoute.Game.Scenes.Kit.Vehicles.Models;

internal static partial class VehicleTrim
{
    /// <summary>
    /// Draws a solid box's collider as a wedge of the same bounds instead: the silhouette slopes, the collider stays
    /// the box it was.
    /// </summary>
    public static SceneObject Sloped(SceneObject solid, float frontInset, float backInset, float sideInset = 0f)
    {
        solid.GetComponent<DrawnMesh>()!.Mesh = Wedges.GetOrAdd((frontInset, backInset, sideInset), k => Mesh.Wedge(k.Item1, k.Item2, k.Item3));
        return solid;
    }

    /// <summary>Keeps a solid box's collider and stops drawing it, for a body drawn from other parts over it.</summary>
    public static SceneObject Undrawn(SceneObject solid)
    {
        solid.GetComponent<DrawnMesh>()!.Enabled = false;
        return solid;
    }

    /// <summary>
    /// Glass on the front (or back) slope of a wedge at <paramref name="centre"/> of <paramref name="size"/> drawn in
    /// by <paramref name="inset"/>, from <paramref name="from"/> to <paramref name="to"/> of the way up, <paramref name="width"/> across.
    /// </summary>
    public static SceneObject GlassOnSlope(World world, string name, Vector3 centre, Vector3 size, float inset, bool front, float width, Transform root, float from = 0.1f, float to = 0.92f)
    {
        var sign = front ? -1f : 1f;
        var bottom = new Vector3(0f, centre.Y - (size.Y / 2f), centre.Z + (sign * size.Z / 2f));
        var top = new Vector3(0f, centre.Y + (size.Y / 2f), bottom.Z - (sign * inset * size.Z));
        var run = top - bottom;
        var outward = Vector3.Normalize(new Vector3(0f, MathF.Abs(run.Z), sign * MathF.Abs(run.Y))) * 0.012f;
        return SlopedGlass(world, name, Vector3.Lerp(bottom, top, from) + outward, Vector3.Lerp(bottom, top, to) + outward, width, root);
    }

    /// <summary>
    /// Side windows on both flanks of a wedge at <paramref name="centre"/> of <paramref name="size"/>, following its
    /// slopes, from <paramref name="from"/> to <paramref name="to"/> of the way up and kept <paramref name="margin"/>
    /// in from its front and back edges; a pillar of <paramref name="pillar"/> colour splits them at <paramref name="split"/> (z).
    /// </summary>
    public static void SideGlass(World world, Vector3 centre, Vector3 size, float frontInset, float backInset, Transform root, float from, float to, float margin, Color pillar, float? split = null)
    {
        var h = size.Y;
        var frontZ = centre.Z - (size.Z / 2f) + (frontInset * size.Z * from) + margin;
        var backZ = centre.Z + (size.Z / 2f) - (backInset * size.Z * from) - margin;
        var length = backZ - frontZ;
        var height = (to - from) * h;
        var y = centre.Y - (h / 2f) + ((from + to) / 2f * h);
        var inF = frontInset * size.Z * (to - from) / length;
        var inB = backInset * size.Z * (to - from) / length;
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * ((size.X / 2f) + 0.006f);
            var pane = Wedge(world, "Side window", Glass, new Vector3(x, y, (frontZ + backZ) / 2f), new Vector3(0.02f, height, length), inF, inB, root);
            pane.GetComponent<DrawnMesh>()!.CastsShadows = false;
            if (split is { } z)
            {
                Flat(world, "Window pillar", pillar, new Vector3(x + (side * 0.004f), y, z), new Vector3(0.02f, height + 0.01f, 0.09f), root);
            }
        }
    }
}
