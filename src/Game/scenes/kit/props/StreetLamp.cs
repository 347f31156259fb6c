using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Scenes.Kit.Lighting;
using static CashRoute.Game.Scenes.Kit.Props.SceneParts;

namespace CashRoute.Game.Scenes.Kit.Props;

/// <summary>
/// A street lamp: a solid post, an arm reaching out over the road, and a head that glows at night over a soft
/// pool of light on the ground, with a faint halo round it. The pool and halo are one see-through mesh with a
/// radial gradient (<see cref="LightPool"/>), which the software renderer draws for a fraction of what real
/// lighting would cost.
/// </summary>
public static class StreetLamp
{
    /// <summary>Height of the post, metres.</summary>
    public const float Height = 5f;

    /// <summary>How far the head reaches out from the post, metres.</summary>
    public const float Reach = 1.3f;

    /// <summary>Radius of the pool of light under the head, metres.</summary>
    public const float PoolRadius = 5f;

    /// <summary>How far a post on a kerb stands back from the kerb's edge, metres.</summary>
    public const float KerbSetback = 0.6f;

    /// <summary>Half the width of the halo round the head, metres.</summary>
    public const float HaloRadius = 0.8f;

    // Above this the foot stands on a kerb, and the pool's near side lies on the kerb, not under it.
    private const float KerbRise = 0.05f;

    private static readonly Color Steel = new(0.33f, 0.34f, 0.36f);
    private static readonly Color HeadByDay = new(0.78f, 0.78f, 0.72f);
    private static readonly Color HeadAtNight = new(1f, 0.88f, 0.55f);

    /// <summary>
    /// Builds a lamp whose post stands on <paramref name="foot"/> (its ground height included), the arm
    /// pointing <paramref name="yawDegrees"/> round from −Z. Answers the lamp's root.
    /// </summary>
    public static SceneObject Build(World world, string name, Vector3 foot, float yawDegrees = 0f)
    {
        var root = new SceneObject(world, name);
        root.Transform.Position = foot;
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var t = root.Transform;

        Solid(world, "Lamp post", Steel, new Vector3(0f, Height / 2f, 0f), new Vector3(0.18f, Height, 0.18f), t);
        Shape(world, "Lamp arm", Mesh.UnitBox, Steel, new Vector3(0f, Height - 0.1f, -Reach / 2f), new Vector3(0.1f, 0.1f, Reach + 0.1f), t);
        Shape(world, "Lamp hood", Mesh.UnitBox, Steel, new Vector3(0f, Height - 0.12f, -Reach), new Vector3(0.5f, 0.12f, 0.7f), t);

        var head = Shape(world, "Lamp head", Mesh.UnitBox, HeadByDay, new Vector3(0f, Height - 0.22f, -Reach), new Vector3(0.4f, 0.08f, 0.6f), t);
        head.GetComponent<DrawnMesh>()!.CastsShadows = false;
        var glow = head.AddComponent<NightGlow>();
        glow.DayColor = HeadByDay;
        glow.NightColor = HeadAtNight;

        // On the ground under the head; its renderer comes when night first falls.
        var pool = new SceneObject(world, "Lamp light", t);
        pool.Transform.LocalPosition = new Vector3(0f, -foot.Y, -Reach);
        pool.AddComponent<LightPool>().Shape = LightShape(foot.Y);
        pool.AddComponent<NightGlow>().OnlyAtNight = true;
        pool.Deactivate();
        return root;
    }

    /// <summary>
    /// The pool and halo of a lamp whose foot stands <paramref name="footHeight"/> above the road, centred under
    /// the head at road level: the pool just above painted lines and bay plates, its near side up on the kerb
    /// when the lamp stands on one, and the halo as two crossed upright quads round the head.
    /// </summary>
    public static Mesh LightShape(float footHeight)
    {
        var b = new MeshBuilder();
        if (footHeight > KerbRise)
        {
            const float kerb = Reach - KerbSetback;
            Ground(b, y: 0.035f, nearZ: null, farZ: kerb);
            Ground(b, y: footHeight + 0.03f, nearZ: kerb, farZ: null);
        }
        else
        {
            Ground(b, y: 0.035f, nearZ: null, farZ: null);
        }

        var head = new Vector3(0f, footHeight + Height - 0.3f, 0f);
        Upright(b, head, Vector3.UnitX);
        Upright(b, head, Vector3.UnitZ);
        return b.Build("lamp light");
    }

    // The pool at height y, facing up, from nearZ to farZ where given: a twelve-sided disc just round the
    // gradient's rim (a square would spend a fifth more pixels on its clear corners).
    private static void Ground(MeshBuilder b, float y, float? nearZ, float? farZ)
    {
        const int sides = 12;
        var rim = PoolRadius / MathF.Cos(MathF.PI / sides);
        var outline = new List<Vector2>();
        for (var i = 0; i < sides; i++)
        {
            var a = MathF.Tau * (i + 0.5f) / sides;
            outline.Add(new Vector2(rim * MathF.Cos(a), -rim * MathF.Sin(a)));
        }

        if (nearZ is { } near)
        {
            outline = Cut(outline, near, keepAbove: true);
        }

        if (farZ is { } far)
        {
            outline = Cut(outline, far, keepAbove: false);
        }

        var first = b.VertexCount;
        foreach (var p in outline)
        {
            b.Add(new Vector3(p.X, y, p.Y), Vector3.UnitY, new Vector2((p.X / (2f * PoolRadius)) + 0.5f, (p.Y / (2f * PoolRadius)) + 0.5f));
        }

        // The outline runs counter-clockwise seen from above, so a fan from its first point faces up.
        for (var i = 1; i + 1 < outline.Count; i++)
        {
            b.Triangle(first, first + i, first + i + 1);
        }
    }

    // Keeps the side of a convex outline (points as (x, z)) above or below z = at.
    private static List<Vector2> Cut(List<Vector2> outline, float at, bool keepAbove)
    {
        bool Kept(Vector2 p) => keepAbove ? p.Y >= at : p.Y <= at;
        var kept = new List<Vector2>();
        for (var i = 0; i < outline.Count; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Count];
            if (Kept(p))
            {
                kept.Add(p);
            }

            if (Kept(p) != Kept(q))
            {
                kept.Add(Vector2.Lerp(p, q, (at - p.Y) / (q.Y - p.Y)));
            }
        }

        return kept;
    }

    // An upright square round the head along `across`, seen from both sides.
    private static void Upright(MeshBuilder b, Vector3 centre, Vector3 across)
    {
        var normal = Vector3.Cross(across, Vector3.UnitY);
        var side = across * HaloRadius;
        var up = Vector3.UnitY * HaloRadius;
        var first = b.VertexCount;
        b.Add(centre - side - up, normal, new Vector2(0f, 1f));
        b.Add(centre + side - up, normal, new Vector2(1f, 1f));
        b.Add(centre + side + up, normal, new Vector2(1f, 0f));
        b.Add(centre - side + up, normal, new Vector2(0f, 0f));
        b.Quad(first);
        b.Triangle(first, first + 2, first + 1);
        b.Triangle(first, first + 3, first + 2);
    }
}
