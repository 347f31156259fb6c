using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Packages.Character;
using static CashRoute.Game.Scenes.Kit.Props.SceneParts;

namespace CashRoute.Game.Scenes.Kit.Guard;

/// <summary>
/// The security guard: legs and arms on pivots that swing as it walks, a capsule body with a belt, a capped
/// head, and a right arm that carries the briefcase.
/// </summary>
public static partial class GuardBuilder
{
    private static readonly Color Uniform = new(0.16f, 0.22f, 0.38f);
    private static readonly Color Trousers = new(0.12f, 0.13f, 0.17f);
    private static readonly Color Skin = new(0.86f, 0.66f, 0.52f);
    private static readonly Color Case = new(0.2f, 0.2f, 0.22f);
    private static readonly Color Leather = new(0.07f, 0.07f, 0.08f);
    private static readonly Color Brass = new(0.95f, 0.8f, 0.2f);
    private static readonly Color Shirt = new(0.72f, 0.8f, 0.9f);

    /// <summary>The tag the guard carries.</summary>
    public const string PlayerTag = "Player";

    /// <summary>Builds the guard with its feet at <paramref name="feet"/>, facing −Z turned by <paramref name="yawDegrees"/>.</summary>
    public static GuardController Build(World world, Vector3 feet, float yawDegrees = 0f)
    {
        var guard = new SceneObject(world, "Guard") { Tag = PlayerTag };
        guard.Transform.Position = feet;
        guard.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var root = guard.Transform;
        var controller = guard.AddComponent<GuardController>();

        var walk = guard.AddComponent<WalkCycle>();
        walk.LeftLeg = Leg(world, root, -1f);
        walk.RightLeg = Leg(world, root, 1f);
        Body(world, root);
        Head(world, root);
        walk.LeftArm = LeftArm(world, root);

        // The walk swings this pivot; the arm's own pose for carrying sits under it.
        var swing = Pivot(world, "Right arm swing", root, new Vector3(0.3f, 1.42f, 0f));
        var shoulder = Pivot(world, "Right shoulder", swing, Vector3.Zero);
        Shape(world, "Upper arm", Mesh.UnitBox, Uniform, new Vector3(0f, -0.15f, 0f), new Vector3(0.12f, 0.32f, 0.13f), shoulder);
        var elbow = Pivot(world, "Right elbow", shoulder, new Vector3(0f, -0.3f, 0f));
        Shape(world, "Forearm", Mesh.UnitBox, Uniform, new Vector3(0f, -0.14f, 0f), new Vector3(0.11f, 0.28f, 0.12f), elbow);
        Shape(world, "Cuff", Mesh.UnitBox, Shirt, new Vector3(0f, -0.26f, 0f), new Vector3(0.115f, 0.04f, 0.125f), elbow);
        Shape(world, "Hand", Mesh.UnitSphere, Skin, new Vector3(0f, -0.3f, 0f), new Vector3(0.1f), elbow);
        walk.RightArm = swing;

        var arm = guard.AddComponent<HandIK>();
        arm.UpperArm = shoulder;
        arm.Forearm = elbow;
        arm.Briefcase = Briefcase(world, elbow);
        return controller;
    }

    private static Transform Pivot(World world, string name, Transform parent, Vector3 at)
    {
        var pivot = new SceneObject(world, name, parent).Transform;
        pivot.LocalPosition = at;
        return pivot;
    }

    // A trouser leg and its boot, hanging from the hip.
    private static Transform Leg(World world, Transform root, float side)
    {
        var hip = Pivot(world, side < 0f ? "Left hip" : "Right hip", root, new Vector3(side * 0.11f, 0.68f, 0f));
        Shape(world, "Leg", Mesh.UnitCylinder, Trousers, new Vector3(0f, -0.33f, 0f), new Vector3(0.17f, 0.66f, 0.17f), hip);
        Shape(world, "Boot", Mesh.UnitBox, Color.Black, new Vector3(0f, -0.63f, -0.04f), new Vector3(0.16f, 0.1f, 0.26f), hip);
        Shape(world, "Sole", Mesh.UnitBox, Leather, new Vector3(0f, -0.675f, -0.04f), new Vector3(0.165f, 0.02f, 0.27f), hip);
        return hip;
    }

    // The left arm swings free from its shoulder, hand and all.
    private static Transform LeftArm(World world, Transform root)
    {
        var shoulder = Pivot(world, "Left shoulder", root, new Vector3(-0.3f, 1.42f, 0f));
        Shape(world, "Left arm", Mesh.UnitBox, Uniform, new Vector3(0f, -0.3f, 0f), new Vector3(0.12f, 0.58f, 0.13f), shoulder);
        Shape(world, "Cuff", Mesh.UnitBox, Shirt, new Vector3(0f, -0.57f, 0f), new Vector3(0.125f, 0.04f, 0.135f), shoulder);
        Shape(world, "Hand", Mesh.UnitSphere, Skin, new Vector3(0f, -0.63f, 0f), new Vector3(0.1f), shoulder);
        return shoulder;
    }
}
