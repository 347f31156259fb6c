using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using static CashRoute.Game.Scenes.Kit.SceneParts;

namespace CashRoute.Game.Scenes.Kit;

/// <summary>The trim every model shares: a pair of head and tail lights that glow at night, and the headlights' patch on the road.</summary>
internal static class VehicleTrim
{
    public static readonly Color Glass = new(0.12f, 0.16f, 0.22f);
    public static readonly Color Dark = new(0.12f, 0.12f, 0.13f);
    public static readonly Color Chrome = new(0.7f, 0.72f, 0.75f);

    private static readonly Color HeadlightOff = new(0.85f, 0.85f, 0.8f);
    private static readonly Color HeadlightOn = new(1f, 0.98f, 0.85f);
    private static readonly Color TailLightOff = new(0.55f, 0.06f, 0.06f);
    private static readonly Color TailLightOn = new(1f, 0.12f, 0.1f);
    private static readonly Color Beam = new(1f, 0.9f, 0.6f, 0.3f);

    /// <summary>
    /// Head lights on the nose at <paramref name="nose"/> (x is the outer lights' offset from the centre line) and
    /// tail lights on the back at <paramref name="tail"/>, with the beam on the road <paramref name="road"/> below the root.
    /// </summary>
    public static void Lights(World world, Transform root, Vector3 nose, Vector2 headSize, Vector3 tail, Vector2 tailSize, float road, float beamWidth)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            Light(Shape(world, "Headlight", Mesh.UnitBox, HeadlightOff, nose with { X = side * nose.X }, new Vector3(headSize.X, headSize.Y, 0.03f), root), HeadlightOff, HeadlightOn);
            Light(Shape(world, "Tail light", Mesh.UnitBox, TailLightOff, tail with { X = side * tail.X }, new Vector3(tailSize.X, tailSize.Y, 0.03f), root), TailLightOff, TailLightOn);
        }

        // Starts under the nose, so it is already wide where it leaves the body.
        var beam = Shape(world, "Headlight beam", Mesh.UnitCylinder, Beam, new Vector3(0f, road + 0.045f, nose.Z - 3.3f), new Vector3(beamWidth, 0.005f, 12f), root, unlit: true);
        beam.GetComponent<MeshRenderer>()!.CastShadows = false;
        beam.AddComponent<NightGlow>().OnlyAtNight = true;
        beam.Deactivate();
    }

    /// <summary>A thin drawn panel (glass, a stripe, a grille) flush with a body face.</summary>
    public static SceneObject Panel(World world, string name, Color color, Vector3 at, Vector3 size, Transform root) =>
        Shape(world, name, Mesh.UnitBox, color, at, size, root);

    private static void Light(SceneObject shape, Color off, Color on)
    {
        shape.GetComponent<MeshRenderer>()!.CastShadows = false;
        var glow = shape.AddComponent<NightGlow>();
        glow.DayColor = off;
        glow.NightColor = on;
    }
}
