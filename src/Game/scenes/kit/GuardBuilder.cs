/*
 * Builds the guard as one root object standing at its feet, with simple shapes placed in the
 * root's axes and the components that make it a character. The right arm is a chain of joints,
 * shoulder then elbow, with the hand and briefcase under the elbow, so turning a joint carries
 * what hangs below it. Those joints and the case are handed to the arm component, and the
 * controller is returned for the caller to wire up.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Packages.Character;
using static CashRoute.Game.Scenes.Kit.SceneParts;

namespace CashRoute.Game.Scenes.Kit;

/// <summary>The security guard: legs, a capsule body, a capped head, and a right arm that carries the briefcase.</summary>
public static class GuardBuilder
{
    private static readonly Color Uniform = new(0.16f, 0.22f, 0.38f);
    private static readonly Color Trousers = new(0.12f, 0.13f, 0.17f);
    private static readonly Color Skin = new(0.86f, 0.66f, 0.52f);
    private static readonly Color Case = new(0.2f, 0.2f, 0.22f);

    /// <summary>The tag the guard carries.</summary>
    public const string PlayerTag = "Player";

    /// <summary>Builds the guard with its feet at <paramref name="feet"/>, facing −Z turned by <paramref name="yawDegrees"/>.</summary>
    public static GuardController Build(World world, Vector3 feet, float yawDegrees = 0f)
    {
        var guard = new SceneObject(world, "Guard") { Tag = PlayerTag };
        guard.Transform.Position = feet;
        // Degrees become radians here; a positive yaw turns the guard to its left, so 90 faces −X.
        guard.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var root = guard.Transform;
        var controller = guard.AddComponent<GuardController>();

        // The side is the sign of x: −1 is the guard's left and 1 its right, since it faces −Z.
        foreach (var side in new[] { -1f, 1f })
        {
            Shape(world, "Leg", Mesh.UnitCylinder, Trousers, new Vector3(side * 0.11f, 0.33f, 0f), new Vector3(0.17f, 0.66f, 0.17f), root);
            Shape(world, "Boot", Mesh.UnitBox, Color.Black, new Vector3(side * 0.11f, 0.05f, -0.04f), new Vector3(0.16f, 0.1f, 0.26f), root);
        }

        // The capsule body: a cylinder with round ends.
        Shape(world, "Torso", Mesh.UnitCylinder, Uniform, new Vector3(0f, 1.05f, 0f), new Vector3(0.46f, 0.7f, 0.34f), root);
        // Centred on the torso's top end at 1.05 + 0.35 = 1.4, as the hips are on its bottom end
        // at 0.7; a change to the torso's height must move both.
        Shape(world, "Shoulders", Mesh.UnitSphere, Uniform, new Vector3(0f, 1.4f, 0f), new Vector3(0.46f, 0.3f, 0.34f), root);
        Shape(world, "Hips", Mesh.UnitSphere, Trousers, new Vector3(0f, 0.7f, 0f), new Vector3(0.44f, 0.26f, 0.32f), root);
        Shape(world, "Badge", Mesh.UnitBox, new Color(0.95f, 0.8f, 0.2f), new Vector3(-0.1f, 1.3f, -0.165f), new Vector3(0.07f, 0.08f, 0.02f), root, unlit: true);
        Shape(world, "Head", Mesh.UnitSphere, Skin, new Vector3(0f, 1.68f, 0f), new Vector3(0.25f, 0.27f, 0.25f), root);
        Shape(world, "Cap", Mesh.UnitCylinder, Uniform, new Vector3(0f, 1.8f, 0f), new Vector3(0.27f, 0.08f, 0.27f), root);
        Shape(world, "Peak", Mesh.UnitBox, Trousers, new Vector3(0f, 1.77f, -0.15f), new Vector3(0.2f, 0.02f, 0.12f), root);
        Shape(world, "Left arm", Mesh.UnitBox, Uniform, new Vector3(-0.3f, 1.12f, 0f), new Vector3(0.12f, 0.58f, 0.13f), root);

        // An unscaled, empty joint: the arm pivots here, and the parts below keep their sizes in
        // plain units. The elbow sits 0.3 lower, at 1.12 above the feet while the arm hangs
        // straight.
        var shoulder = new SceneObject(world, "Right shoulder", root).Transform;
        shoulder.LocalPosition = new Vector3(0.3f, 1.42f, 0f);
        Shape(world, "Upper arm", Mesh.UnitBox, Uniform, new Vector3(0f, -0.15f, 0f), new Vector3(0.12f, 0.32f, 0.13f), shoulder);
        var elbow = new SceneObject(world, "Right elbow", shoulder).Transform;
        elbow.LocalPosition = new Vector3(0f, -0.3f, 0f);
        Shape(world, "Forearm", Mesh.UnitBox, Uniform, new Vector3(0f, -0.14f, 0f), new Vector3(0.11f, 0.28f, 0.12f), elbow);
        Shape(world, "Hand", Mesh.UnitSphere, Skin, new Vector3(0f, -0.3f, 0f), new Vector3(0.1f), elbow);

        // Held forward, the forearm's −Z is up: the case hangs from the fist by its handle.
        var briefcase = Shape(world, "Briefcase", Mesh.UnitBox, Case, new Vector3(0.04f, -0.34f, 0.2f), new Vector3(0.42f, 0.1f, 0.3f), elbow);
        // Sized in the briefcase's scaled axes: 1.1 of its 0.1 thickness is 0.11, so the clasp
        // shows 0.005 beyond each broad face.
        Shape(world, "Clasp", Mesh.UnitBox, new Color(0.8f, 0.8f, 0.82f), new Vector3(0f, 0f, 0f), new Vector3(0.3f, 1.1f, 0.1f), briefcase.Transform);

        var arm = guard.AddComponent<HandIK>();
        // Takes the joints, not the drawn boxes, because turning a box would swing it about its
        // own middle and leave the rest of the arm behind.
        arm.UpperArm = shoulder;
        arm.Forearm = elbow;
        arm.Briefcase = briefcase;
        return controller;
    }
}
