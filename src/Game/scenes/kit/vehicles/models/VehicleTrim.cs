using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Scenes.Kit.Lighting;
using CashRoute.Game.Vehicles;
using static CashRoute.Game.Scenes.Kit.Props.SceneParts;

namespace CashRoute.Game.Scenes.Kit.Vehicles.Models;

/// <summary>
/// The trim every model shares: head, tail, brake and reversing lamps wired to the vehicle's lights, the
/// headlights' cones on the road, and small drawn parts (panels, wedges, mirrors) flush with the body.
/// </summary>
internal static partial class VehicleTrim
{
    public static readonly Color Glass = new(0.12f, 0.16f, 0.22f);
    public static readonly Color Dark = new(0.12f, 0.12f, 0.13f);
    public static readonly Color Chrome = new(0.7f, 0.72f, 0.75f);
    public static readonly Color Rubber = new(0.07f, 0.07f, 0.08f);
    public static readonly Color Amber = new(1f, 0.62f, 0.1f);

    private static readonly Color HeadlightOff = new(0.85f, 0.85f, 0.8f);
    private static readonly Color HeadlightOn = new(1f, 0.98f, 0.85f);
    private static readonly Color TailLightOff = new(0.5f, 0.05f, 0.05f);
    private static readonly Color TailLightOn = new(0.8f, 0.08f, 0.06f);
    private static readonly Color BrakeLight = new(1f, 0.15f, 0.12f);
    private static readonly Color ReversingLens = new(0.82f, 0.82f, 0.8f);
    private static readonly Color ReversingLight = new(1f, 1f, 0.96f);

    // Opaque colour, see-through only where the gradient says, so the cone fades out along the road and to its sides.
    private static readonly Color Beam = new(1f, 0.93f, 0.72f, 0.99f);
    private static readonly Lazy<Texture> BeamFade = new(BeamGradient);
    private static readonly Lazy<Mesh> BeamFan = new(() => Mesh.Fan(1f, 44f, 8, apexWidth: 0.02f));

    /// <summary>
    /// Head lights on the nose at <paramref name="nose"/> (x is the outer lights' offset from the centre line) and
    /// tail lights on the back at <paramref name="tail"/>, each with a brake lamp over it and a reversing lamp
    /// inboard, and the headlights' cones on the road <paramref name="road"/> below the root reaching about
    /// four and a half times <paramref name="beamWidth"/> ahead.
    /// </summary>
    public static void Lights(World world, Transform root, Vector3 nose, Vector2 headSize, Vector3 tail, Vector2 tailSize, float road, float beamWidth)
    {
        var lights = root.SceneObject.GetComponent<VehicleLights>() ?? root.SceneObject.AddComponent<VehicleLights>();
        var front = MathF.Sign(nose.Z);
        var back = MathF.Sign(tail.Z);
        foreach (var side in new[] { -1f, 1f })
        {
            var head = nose with { X = side * nose.X };
            Flat(world, "Headlight bezel", Chrome, head with { Z = head.Z - (front * 0.005f) }, new Vector3(headSize.X + 0.05f, headSize.Y + 0.05f, 0.03f), root);
            lights.AddNightLight(Lamp(world, "Headlight", head + new Vector3(0f, 0f, front * 0.01f), new Vector3(headSize.X, headSize.Y, 0.03f), root, HeadlightOff, HeadlightOn));

            var rear = tail with { X = side * tail.X };
            lights.AddNightLight(Lamp(world, "Tail light", rear, new Vector3(tailSize.X, tailSize.Y, 0.03f), root, TailLightOff, TailLightOn));
            lights.AddBrakeLight(Glow(world, "Brake light", BrakeLight, rear + new Vector3(0f, 0f, back * 0.008f), new Vector3(tailSize.X, tailSize.Y, 0.03f), root));

            var reversing = rear + new Vector3(-side * ((tailSize.X / 2f) + 0.07f), -tailSize.Y * 0.2f, 0f);
            var lensSize = new Vector3(0.1f, MathF.Min(0.12f, tailSize.Y * 0.6f), 0.03f);
            Flat(world, "Reversing lens", ReversingLens, reversing, lensSize, root);
            lights.AddReversingLight(Glow(world, "Reversing light", ReversingLight, reversing + new Vector3(0f, 0f, back * 0.008f), lensSize, root));

            // Each lamp throws its own cone, so the two overlap brighter down the middle of the lane.
            var cone = Shape(world, "Headlight beam", BeamFan.Value, Beam, new Vector3(side * nose.X * 0.8f, road + 0.04f, nose.Z), new Vector3(4.5f * beamWidth, 1f, 4.5f * beamWidth), root, unlit: true);
            cone.GetComponent<DrawnMesh>()!.Material.Texture = BeamFade.Value;
            cone.GetComponent<DrawnMesh>()!.CastsShadows = false;
            var glow = cone.AddComponent<NightGlow>();
            glow.OnlyAtNight = true;
            lights.AddNightLight(glow);
            cone.Deactivate();
        }
    }

    /// <summary>A thin drawn panel (glass, a stripe, a grille) flush with a body face.</summary>
    public static SceneObject Panel(World world, string name, Color color, Vector3 at, Vector3 size, Transform root) =>
        Shape(world, name, Mesh.UnitBox, color, at, size, root);

    /// <summary>A panel that throws no shadow: small trim whose shadow would only cost time.</summary>
    public static SceneObject Flat(World world, string name, Color color, Vector3 at, Vector3 size, Transform root, bool unlit = false)
    {
        var part = Shape(world, name, Mesh.UnitBox, color, at, size, root, unlit);
        part.GetComponent<DrawnMesh>()!.CastsShadows = false;
        return part;
    }

    private static NightGlow Lamp(World world, string name, Vector3 at, Vector3 size, Transform root, Color off, Color on)
    {
        var glow = Flat(world, name, off, at, size, root).AddComponent<NightGlow>();
        glow.DayColor = off;
        glow.NightColor = on;
        return glow;
    }

    private static SceneObject Glow(World world, string name, Color color, Vector3 at, Vector3 size, Transform root) =>
        Flat(world, name, color, at, size, root, unlit: true);

    // Bright near the lamp and down the middle, gone by the far end and at the edges.
    private static Texture BeamGradient()
    {
        const int size = 32;
        var texture = new Texture(size, size, "headlight cone");
        for (var y = 0; y < size; y++)
        {
            // Row 0 is at the lamp (v = 0), the last row the fan's far edge.
            var along = (y + 0.5f) / size;
            var reach = MathF.Pow(1f - along, 1.6f) * MathF.Min(1f, along * 12f);
            for (var x = 0; x < size; x++)
            {
                var across = MathF.Abs(((x + 0.5f) / size) - 0.5f) * 2f;
                var edge = 1f - (across * across);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, 0.5f * reach * edge));
            }
        }

        texture.Apply();
        return texture;
    }
}
