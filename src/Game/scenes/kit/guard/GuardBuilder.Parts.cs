/*
 * Dresses the guard with fixed shapes, while the limbs and their pivots are made in Build. Body
 * and Head hang everything straight from the root, which stands at the feet, so each Y is a height
 * above the soles and nothing here swings with the walk. Briefcase hangs from the right elbow
 * instead, so it follows the arm, and Build hands its result to HandIK. Front is −Z throughout.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using static CashRoute.Game.Scenes.Kit.Props.SceneParts;

namespace CashRoute.Game.Scenes.Kit.Guard;

public static partial class GuardBuilder
{
    // The capsule body: a cylinder with round ends, the belt round its waist and the uniform's details.
    private static void Body(World world, Transform root)
    {
        // The torso spans 0.7 to 1.4 (1.05 ± 0.35), and the shoulder and hip spheres are centred
        // on those two heights to round off its ends. Move or resize one and the others must
        // follow.
        Shape(world, "Torso", Mesh.UnitCylinder, Uniform, new Vector3(0f, 1.05f, 0f), new Vector3(0.46f, 0.7f, 0.34f), root);
        Shape(world, "Shoulders", Mesh.UnitSphere, Uniform, new Vector3(0f, 1.4f, 0f), new Vector3(0.46f, 0.3f, 0.34f), root);
        Shape(world, "Hips", Mesh.UnitSphere, Trousers, new Vector3(0f, 0.7f, 0f), new Vector3(0.44f, 0.26f, 0.32f), root);
        // Slightly wider and deeper than the torso (0.475 against 0.46), so the belt shows instead
        // of sinking into it.
        Shape(world, "Belt", Mesh.UnitCylinder, Leather, new Vector3(0f, 0.77f, 0f), new Vector3(0.475f, 0.08f, 0.355f), root);
        Shape(world, "Buckle", Mesh.UnitBox, Brass, new Vector3(0f, 0.77f, -0.178f), new Vector3(0.08f, 0.06f, 0.02f), root);
        Shape(world, "Radio", Mesh.UnitBox, Leather, new Vector3(0.2f, 0.8f, -0.1f), new Vector3(0.07f, 0.13f, 0.05f), root);
        Shape(world, "Collar", Mesh.UnitBox, Shirt, new Vector3(0f, 1.5f, -0.11f), new Vector3(0.2f, 0.06f, 0.1f), root);
        Shape(world, "Tie", Mesh.UnitBox, Leather, new Vector3(0f, 1.3f, -0.168f), new Vector3(0.05f, 0.26f, 0.02f), root);
        Shape(world, "Badge", Mesh.UnitBox, Brass, new Vector3(-0.1f, 1.3f, -0.165f), new Vector3(0.07f, 0.08f, 0.02f), root, unlit: true);
        // Mirrors each detail across X = 0; −1 is the guard's left.
        foreach (var side in new[] { -1f, 1f })
        {
            Shape(world, "Epaulette", Mesh.UnitBox, Trousers, new Vector3(side * 0.17f, 1.53f, 0f), new Vector3(0.12f, 0.02f, 0.1f), root);
            Shape(world, "Pocket", Mesh.UnitBox, Trousers, new Vector3(side * 0.11f, 1.2f, -0.166f), new Vector3(0.09f, 0.02f, 0.01f), root);
        }
    }

    // The head with eyes on the −Z side, so the way it faces reads, and the cap with its peak and badge.
    private static void Head(World world, Transform root)
    {
        Shape(world, "Neck", Mesh.UnitBox, Skin, new Vector3(0f, 1.54f, 0f), new Vector3(0.1f, 0.08f, 0.1f), root);
        Shape(world, "Head", Mesh.UnitSphere, Skin, new Vector3(0f, 1.68f, 0f), new Vector3(0.25f, 0.27f, 0.25f), root);
        Shape(world, "Eye", Mesh.UnitBox, Color.Black, new Vector3(-0.05f, 1.7f, -0.118f), new Vector3(0.03f, 0.03f, 0.01f), root);
        Shape(world, "Eye", Mesh.UnitBox, Color.Black, new Vector3(0.05f, 1.7f, -0.118f), new Vector3(0.03f, 0.03f, 0.01f), root);
        Shape(world, "Cap", Mesh.UnitCylinder, Uniform, new Vector3(0f, 1.81f, 0f), new Vector3(0.28f, 0.09f, 0.28f), root);
        Shape(world, "Cap band", Mesh.UnitCylinder, Leather, new Vector3(0f, 1.775f, 0f), new Vector3(0.285f, 0.025f, 0.285f), root);
        // Runs from Z −0.225 back to −0.095, inside the cap's 0.14 radius, so no gap shows between
        // them.
        Shape(world, "Peak", Mesh.UnitBox, Leather, new Vector3(0f, 1.77f, -0.16f), new Vector3(0.22f, 0.02f, 0.13f), root);
        Shape(world, "Cap badge", Mesh.UnitBox, Brass, new Vector3(0f, 1.815f, -0.142f), new Vector3(0.05f, 0.045f, 0.01f), root, unlit: true);
    }

    // Held forward, the forearm's −Z is up: the case hangs from the fist by its handle.
    private static SceneObject Briefcase(World world, Transform elbow)
    {
        var briefcase = Shape(world, "Briefcase", Mesh.UnitBox, Case, new Vector3(0.04f, -0.34f, 0.2f), new Vector3(0.42f, 0.1f, 0.3f), elbow);
        // Parented to the scaled case, so sizes and offsets are fractions of it: 1.1 of its 0.1
        // thickness is 0.11, which leaves the clasp 0.005 proud on both faces.
        Shape(world, "Clasp", Mesh.UnitBox, new Color(0.8f, 0.8f, 0.82f), Vector3.Zero, new Vector3(0.3f, 1.1f, 0.1f), briefcase.Transform);
        // The case's edge is at −0.5, so −0.58 puts the handle just outside it, at about Z 0.026
        // from the elbow (0.2 − 0.58 × 0.3), within the hand.
        Shape(world, "Handle", Mesh.UnitBox, Leather, new Vector3(0f, 0f, -0.58f), new Vector3(0.35f, 0.5f, 0.16f), briefcase.Transform);
        Shape(world, "Corner", Mesh.UnitBox, new Color(0.8f, 0.8f, 0.82f), new Vector3(-0.47f, 0f, 0.42f), new Vector3(0.08f, 1.1f, 0.2f), briefcase.Transform);
        Shape(world, "Corner", Mesh.UnitBox, new Color(0.8f, 0.8f, 0.82f), new Vector3(0.47f, 0f, 0.42f), new Vector3(0.08f, 1.1f, 0.2f), briefcase.Transform);
        return briefcase;
    }
}
