/*
 * Builds the demo world in code: fog, camera with music, sun and sky, then the ground, road, van,
 * buildings and sign, and last the overlay and the diagnostics panel. Solid makes the plain
 * shapes, and Build adjusts what it returns where one needs more, such as the road's texture or
 * the van's Spinner. The van's Spinner and the music speaker are handed on to DemoHud, whose
 * controls act on them directly.
 */
using System.Numerics;
using CashRoute.Engine;
using CashRoute.Engine.Audio;
using CashRoute.Engine.Rendering;
using CashRoute.Game.Audio;
using EngineScene = CashRoute.Engine.Scenes.Scene;

namespace CashRoute.Game.Scenes.Demo;

/// <summary>A showcase of what the engine draws: a lit, foggy ground with boxes, a sky, 3D text and a UI canvas.</summary>
public static class DemoScene
{
    public const string Name = "demo";

    public static void Build(EngineScene scene)
    {
        var world = scene.World;
        var settings = Atmosphere.Of(world);
        settings.HasFog = true;
        settings.FogFalloff = FogFalloff.ExponentialSquared;
        // By the usual squared-exponential formula about 70% of an object's own colour remains at
        // 50 units and about 4% at 150, so the far towers fade into the fog colour.
        settings.FogDensity = 0.012f;
        settings.FogColor = new Color(0.74f, 0.8f, 0.88f);

        var camera = new SceneObject(world, "Main Camera") { Tag = Camera.PrimaryTag };
        camera.AddComponent<Camera>().FieldOfView = 55f;
        camera.AddComponent<HearingPoint>();
        var music = camera.AddComponent<Speaker>();
        music.Clip = SynthClips.Music;
        music.Loop = true;
        music.Volume = 0.5f;
        music.PlayWhenEnabled = true;
        camera.Transform.Position = new Vector3(0f, 6f, 16f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 0f));

        var sun = new SceneObject(world, "Sun");
        sun.AddComponent<Light>().Intensity = 0.8f;
        // The sun stays at the origin, so the point it looks at also serves as the light's
        // direction: steeply down.
        sun.Transform.LookAt(new Vector3(-0.45f, -1f, -0.35f));

        new SceneObject(world, "Sky").AddComponent<SkyDome>();

        var ground = Solid(world, "Ground", Mesh.UnitPlane, new Color(0.36f, 0.55f, 0.3f), Vector3.Zero, new Vector3(400f, 1f, 400f));
        ground.GetComponent<DrawnMesh>()!.CastsShadows = false;
        // Raised 0.01 above the ground, since two planes at the same height would flicker against
        // each other.
        var road = Solid(world, "Road", Mesh.UnitPlane, Color.White, new Vector3(0f, 0.01f, 0f), new Vector3(8f, 1f, 400f)).GetComponent<DrawnMesh>()!;
        road.CastsShadows = false;
        // Replaces the plain material from Solid. Sixty repeats along 400 units make each dash and
        // gap together about 6.7 long; the white tint leaves the texture's colours as drawn.
        road.Material = new Material(Color.White, LaneMarks()) { Tiling = new Vector2(1f, 60f) };

        // Positions are box centres, so a height of 2.2 needs y = 1.1 to rest on the ground.
        var van = Solid(world, "Van", Mesh.UnitBox, new Color(0.85f, 0.85f, 0.88f), new Vector3(0f, 1.1f, 2f), new Vector3(2.2f, 2.2f, 4.6f))
            .AddComponent<Spinner>();
        // Set before DemoHud.Build, which reads it once to place the speed slider.
        van.DegreesPerSecond = 20f;
        Solid(world, "Bank", Mesh.UnitBox, new Color(0.8f, 0.72f, 0.55f), new Vector3(-11f, 4f, -6f), new Vector3(8f, 8f, 8f));
        Solid(world, "Depot", Mesh.UnitBox, new Color(0.55f, 0.6f, 0.7f), new Vector3(12f, 3f, -10f), new Vector3(7f, 6f, 9f));
        Solid(world, "Crate", Mesh.UnitBox, Color.Red, new Vector3(4f, 0.5f, 5f), Vector3.One);
        Solid(world, "Barrel", Mesh.UnitCylinder, Color.Yellow, new Vector3(-4f, 0.6f, 6f), new Vector3(1f, 1.2f, 1f));
        Solid(world, "Ball", Mesh.UnitSphere, Color.Blue, new Vector3(6f, 0.75f, 1f), new Vector3(1.5f));
        // Even towers stand left of the road and odd ones right, from z = -25 back to -157.
        // Heights cycle through 10, 13, 16 and 19 about a fixed centre of 5, so the tops come at
        // 10, 11.5, 13 and 14.5.
        for (var i = 0; i < 12; i++)
        {
            Solid(world, $"Tower {i}", Mesh.UnitBox, new Color(0.5f + (i % 3 * 0.1f), 0.5f, 0.55f), new Vector3(i % 2 == 0 ? -14f : 14f, 5f, -25f - (i * 12f)), new Vector3(6f, 10f + (i % 4 * 3f), 6f));
        }

        var sign = new SceneObject(world, "Sign");
        var text = sign.AddComponent<WorldLabel>();
        text.Text = "CashRoute";
        text.LetterSize = 1.6f;
        text.Color = new Color(1f, 0.85f, 0.2f);
        // The bank's front face is at z = -6 + 4 = -2, so the text floats 0.05 before it and is
        // not buried in the wall.
        sign.Transform.Position = new Vector3(-11f, 6.2f, -1.95f);

        DemoHud.Build(world, van, music);
        new SceneObject(world, "Diagnostics").AddComponent<DemoDiagnostics>();
    }

    // Asphalt with a dashed centre line, drawn in code.
    private static Texture LaneMarks()
    {
        var texture = new Texture(32, 64, "lane marks") { Smooth = false };
        texture.Fill(new Color(0.24f, 0.24f, 0.26f));
        for (var y = 0; y < 32; y++)
        {
            texture.SetPixel(15, y, new Color(0.95f, 0.95f, 0.9f));
            texture.SetPixel(16, y, new Color(0.95f, 0.95f, 0.9f));
        }

        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Gives the object a mesh and a material of its own but no collider, so it is only drawn, and
    /// recolouring one shape leaves the others alone.
    /// </summary>
    private static SceneObject Solid(World world, string name, Mesh mesh, Color color, Vector3 position, Vector3 scale)
    {
        var obj = new SceneObject(world, name);
        var renderer = obj.AddComponent<DrawnMesh>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        return obj;
    }
}
