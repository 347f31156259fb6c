using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using static CashRoute.Game.Scenes.Kit.SceneParts;

namespace CashRoute.Game.Scenes.Kit;

/// <summary>
/// A street lamp: a solid post, an arm reaching out over the road, and a head that glows at night over a soft
/// pool of light on the ground. The pool is one see-through flat disc, which the software renderer draws for
/// a fraction of what real lighting would cost.
/// </summary>
public static class StreetLamp
{
    /// <summary>Height of the post, metres.</summary>
    public const float Height = 5f;

    /// <summary>How far the head reaches out from the post, metres.</summary>
    public const float Reach = 1.3f;

    /// <summary>Radius of the pool of light under the head, metres.</summary>
    public const float PoolRadius = 4.5f;

    private static readonly Color Steel = new(0.33f, 0.34f, 0.36f);
    private static readonly Color HeadByDay = new(0.78f, 0.78f, 0.72f);
    private static readonly Color HeadAtNight = new(1f, 0.88f, 0.55f);
    private static readonly Color Pool = new(1f, 0.8f, 0.45f, 0.34f);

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
        head.GetComponent<MeshRenderer>()!.CastShadows = false;
        var glow = head.AddComponent<NightGlow>();
        glow.DayColor = HeadByDay;
        glow.NightColor = HeadAtNight;

        // Lies just above painted lines and bay plates; the light falls on the ground, not the kerb's height.
        var pool = Shape(world, "Lamp light", Mesh.UnitCylinder, Pool, new Vector3(0f, 0.035f - foot.Y, -Reach), new Vector3(2f * PoolRadius, 0.005f, 2f * PoolRadius), t, unlit: true);
        pool.GetComponent<MeshRenderer>()!.CastShadows = false;
        pool.AddComponent<NightGlow>().OnlyAtNight = true;
        pool.Deactivate();
        return root;
    }
}
