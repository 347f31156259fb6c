using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using static CashRoute.Game.Scenes.Kit.SceneParts;

namespace CashRoute.Game.Scenes.Kit;

/// <summary>The armoured van's body: two solid boxes (cargo box and cabin) and the drawn trim on them.</summary>
internal static class ArmouredVanModel
{
    private static readonly Color Body = new(0.86f, 0.87f, 0.9f);
    private static readonly Color Stripe = new(0.1f, 0.3f, 0.65f);
    private static readonly Color Glass = new(0.12f, 0.16f, 0.22f);
    private static readonly Color Dark = new(0.12f, 0.12f, 0.13f);
    private static readonly Color HeadlightOff = new(0.85f, 0.85f, 0.8f);
    private static readonly Color HeadlightOn = new(1f, 0.98f, 0.85f);
    private static readonly Color TailLightOff = new(0.55f, 0.06f, 0.06f);
    private static readonly Color TailLightOn = new(1f, 0.12f, 0.1f);
    private static readonly Color Beam = new(1f, 0.9f, 0.6f, 0.3f);

    // The road is this far below the van's root when it stands on its wheels.
    private const float RoadBelowRoot = -0.61f;

    /// <summary>The cargo box and the cabin, then the trim; the cabin's nose is 2.7 m ahead of the root, the back 2.85 m behind.</summary>
    public static void Build(World world, Transform root)
    {
        Solid(world, "Cargo box", Body, new Vector3(0f, 1.15f, 0.95f), new Vector3(2.2f, 2.5f, 3.8f), root);
        Solid(world, "Cabin", Body, new Vector3(0f, 0.8f, -1.825f), new Vector3(2.1f, 1.8f, 1.75f), root);
        Trim(world, root);
    }

    /// <summary>Windows, stripes, lights and bumpers: drawn only, inside or flush with the two collider boxes.</summary>
    private static void Trim(World world, Transform root)
    {
        Shape(world, "Windscreen", Mesh.UnitBox, Glass, new Vector3(0f, 1.25f, -2.7f), new Vector3(1.8f, 0.6f, 0.04f), root);
        Shape(world, "Left window", Mesh.UnitBox, Glass, new Vector3(-1.055f, 1.25f, -1.75f), new Vector3(0.02f, 0.5f, 1f), root);
        Shape(world, "Right window", Mesh.UnitBox, Glass, new Vector3(1.055f, 1.25f, -1.75f), new Vector3(0.02f, 0.5f, 1f), root);
        Shape(world, "Stripe", Mesh.UnitBox, Stripe, new Vector3(0f, 1.1f, 0.95f), new Vector3(2.22f, 0.35f, 3.6f), root);
        Shape(world, "Cabin stripe", Mesh.UnitBox, Stripe, new Vector3(0f, 0.55f, -1.825f), new Vector3(2.12f, 0.2f, 1.7f), root);
        Shape(world, "Front bumper", Mesh.UnitBox, Dark, new Vector3(0f, 0.05f, -2.68f), new Vector3(2.15f, 0.28f, 0.1f), root);
        Shape(world, "Rear bumper", Mesh.UnitBox, Dark, new Vector3(0f, 0.0f, 2.88f), new Vector3(2.2f, 0.25f, 0.1f), root);
        Shape(world, "Rear door seam", Mesh.UnitBox, Dark, new Vector3(0f, 1.15f, 2.855f), new Vector3(0.04f, 2.3f, 0.02f), root);
        Shape(world, "Roof beacon", Mesh.UnitBox, new Color(1f, 0.65f, 0.1f), new Vector3(0f, 2.47f, -0.5f), new Vector3(0.9f, 0.14f, 0.25f), root, unlit: true);
        Lights(world, root);
    }

    /// <summary>Head and tail lights, off by day and glowing at night, with the patch the headlights throw on the road.</summary>
    private static void Lights(World world, Transform root)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            Light(Shape(world, "Headlight", Mesh.UnitBox, HeadlightOff, new Vector3(side * 0.75f, 0.35f, -2.705f), new Vector3(0.35f, 0.18f, 0.03f), root), HeadlightOff, HeadlightOn);
            Light(Shape(world, "Tail light", Mesh.UnitBox, TailLightOff, new Vector3(side * 0.92f, 0.45f, 2.855f), new Vector3(0.2f, 0.3f, 0.03f), root), TailLightOff, TailLightOn);
        }

        // Just above the road under the wheels; one see-through disc from under the cab out ahead, so it is
        // already wide where it leaves the van's nose.
        var beam = Shape(world, "Headlight beam", Mesh.UnitCylinder, Beam, new Vector3(0f, RoadBelowRoot + 0.045f, -6f), new Vector3(5.2f, 0.005f, 12f), root, unlit: true);
        beam.GetComponent<MeshRenderer>()!.CastShadows = false;
        beam.AddComponent<NightGlow>().OnlyAtNight = true;
        beam.Deactivate();
    }

    private static void Light(SceneObject shape, Color off, Color on)
    {
        shape.GetComponent<MeshRenderer>()!.CastShadows = false;
        var glow = shape.AddComponent<NightGlow>();
        glow.DayColor = off;
        glow.NightColor = on;
    }
}
